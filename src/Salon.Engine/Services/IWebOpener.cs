namespace Salon.Engine.Services;

/// <summary>Hands a web address to the system's browser. Nothing comes back: the game never learns what happened.</summary>
public interface IWebOpener
{
    void Open(string address);
}
