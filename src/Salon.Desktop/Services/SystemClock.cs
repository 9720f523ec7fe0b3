using Salon.Engine.Services;

namespace Salon.Desktop.Services;

/// <summary>The machine's own local date and time, for the window: photos are named by it.</summary>
public sealed class SystemClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}
