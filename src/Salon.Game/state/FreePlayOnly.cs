using Salon.Engine.Core;

namespace Salon.Game.State;

/// <summary>Its object shows only once a round has reached the photo (the menu's way to the salon map).</summary>
public sealed class FreePlayOnly : Component
{
    protected override void OnCreate() => Object.SetActive(GameManager.Instance.photo_reached);
}
