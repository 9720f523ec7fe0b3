namespace Salon.Game.Services;

/// <summary>A loaded consent form; showing it ends when the user closes it.</summary>
public interface IConsentForm
{
    /// <summary>Shows the form; <paramref name="closed"/> hears once, with an error or null.</summary>
    void Show(Action<ConsentError?> closed);
}
