namespace Salon.Game.Services;

/// <summary>An app instance of the analytics service; immutable, so any thread may hold it.</summary>
public sealed record AnalyticsApp(string Name);
