namespace Salon.Engine.Tests.Scenes;

/// <summary>Notes the game time and argument of each "Pulse_Peak" an animation sends it.</summary>
public class BeatCounter : Component
{
    public List<string> Peaks = new();

    public void Pulse_Peak(int percent) =>
        Peaks.Add($"{percent} at {World.Time.Now.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)}");
}
