namespace Salon.Engine.Services;

/// <summary>A saved picture to pass on, with the message and subject that go with it.</summary>
public sealed record ShareRequest(string File, string Text, string Subject);
