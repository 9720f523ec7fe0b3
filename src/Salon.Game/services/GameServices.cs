using System.Runtime.CompilerServices;
using Salon.Engine.Core;

namespace Salon.Game.Services;

/// <summary>
/// The outside services of one world: ads, consent and analytics, and the grown-up check in front of what leaves the
/// game. Each is made on first use from the settings (the desktop's stand-ins); tests and hosts may set their own
/// before a scene asks.
/// </summary>
public sealed class GameServices
{
    private static readonly ConditionalWeakTable<World, GameServices> PerWorld = new();

    private readonly World _world;
    private IAdsService? _ads;
    private IConsentService? _consent;
    private IAnalyticsService? _analytics;
    private IParentalGate? _gate;

    private GameServices(World world) => _world = world;

    public static GameServices Of(World world) => PerWorld.GetValue(world, w => new GameServices(w));

    public IAdsService Ads
    {
        get => _ads ??= new PlaceholderAdsService(_world, GameSettings.AdsEnabled(_world));
        set => _ads = value;
    }

    public IConsentService Consent
    {
        get => _consent ??= new LocalConsentService(_world, GameSettings.ThisDeviceId(_world), Gate);
        set => _consent = value;
    }

    public IParentalGate Gate
    {
        get => _gate ??= new NumberGate(_world);
        set => _gate = value;
    }

    public IAnalyticsService Analytics
    {
        get => _analytics ??= new LocalAnalyticsService(_world, GameSettings.AnalyticsEnabled(_world));
        set => _analytics = value;
    }
}
