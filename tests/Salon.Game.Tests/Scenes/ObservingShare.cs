using Salon.Engine.Services;

namespace Salon.Game.Tests.Scenes;

/// <summary>A share that notes each request with what the game looked like at the hand-over, and answers as told.</summary>
public sealed class ObservingShare(Func<string> observe, bool handedOver = true) : IShareService
{
    public List<(ShareRequest Request, string Seen)> Requests { get; } = new();

    public bool Share(ShareRequest request)
    {
        Requests.Add((request, observe()));
        return handedOver;
    }
}
