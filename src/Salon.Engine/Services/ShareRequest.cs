namespace Salon.Engine.Services;

/// <summary>
/// A saved picture to pass on, with the message and subject that go with it. <see cref="Photo"/>, when given, is the
/// picture the player keeps (the studio without the game's controls) saved beside it under the same name.
/// </summary>
public sealed record ShareRequest(string File, string Text, string Subject, string? Photo = null)
{
    /// <summary>The file whose picture the player keeps: the photo when there is one, else the saved picture.</summary>
    public string Kept => Photo ?? File;
}
