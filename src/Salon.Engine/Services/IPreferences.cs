namespace Salon.Engine.Services;

/// <summary>
/// Whole numbers the game keeps between runs, by key. Reads and unchanged writes are cheap enough to make every
/// frame.
/// </summary>
public interface IPreferences
{
    /// <summary>The value stored under the key, or <paramref name="defaultValue"/> when there is none.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores the value; a store that keeps a file writes it only when the value changes.</summary>
    void SetInt(string key, int value);

    bool HasKey(string key);
}
