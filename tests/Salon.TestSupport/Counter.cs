using Salon.Engine.Core;

namespace Salon.TestSupport;

/// <summary>A notify target that counts what it hears: a tool parked at its limit, the last wire connected.</summary>
public sealed class Counter : Component
{
    public int Calls;

    public void Tool_Parked() => Calls++;

    public void Wires_Done() => Calls++;
}
