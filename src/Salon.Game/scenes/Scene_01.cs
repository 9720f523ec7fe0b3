using Salon.Engine.Core;
using Salon.Engine.Scenes;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// A scene that shows the made-up girl: at activation every makeup layer gets the picture the record's choice
/// names, in the colour it names, so the look carries over from the scenes where it was applied.
/// </summary>
public sealed class Scene_01 : Component, IShowsAhead
{
    public SceneObject? maskara;
    public SceneObject? lipstick;
    public SceneObject? blushes;
    public SceneObject? eyeliner;
    public SceneObject? eyes_brow;
    public SceneObject? face_powder;
    public SceneObject? eyes_shadow;

    /// <summary>Optional: the hair, when the scene shows it.</summary>
    public SceneObject? head_hair;

    /// <summary>Optional: a second face the face powder shows on.</summary>
    public SceneObject? dust_face;

    /// <summary>Optional: the eye shimmer, lit once the record says it was.</summary>
    public SceneObject? eye_shimmer;

    protected override void OnActivate()
    {
        var record = GameManager.Instance;
        record.maskara = Show(maskara, nameof(maskara), "maskara", LookSprites.Mascara, record.maskara);
        record.lipstick = Show(lipstick, nameof(lipstick), "lipstick", LookSprites.Lipstick, record.lipstick);
        record.blushes = Show(blushes, nameof(blushes), "blushes", LookSprites.Blush, record.blushes);
        record.eyeliner = Show(eyeliner, nameof(eyeliner), "eyeliner", LookSprites.Eyeliner, record.eyeliner);
        record.eyes_brow = Show(eyes_brow, nameof(eyes_brow), "eyes_brow", LookSprites.Eyebrow, record.eyes_brow);
        record.face_powder = Show(face_powder, nameof(face_powder), "face_powder", LookSprites.FacePowder, record.face_powder);
        record.eye_shadow = Show(eyes_shadow, nameof(eyes_shadow), "eye_shadow", LookSprites.EyeShadow, record.eye_shadow);
        if (head_hair != null) LookSprites.ShowRecordedHair(World, head_hair);
        if (record.eye_shimmer && eye_shimmer?.Get<Salon.Engine.Rendering.SpriteRenderer>() is { } shimmer) shimmer.Enabled = true;
        if (dust_face != null && LookSprites.ShowRecorded(World, dust_face, LookSprites.FacePowder, record.face_powder) != LookSprites.LeftOff)
            LookSprites.ShowRecordedColour(World, dust_face, "face_powder", LookSprites.FacePowder, record.face_powder);
    }

    public void ShowAhead(World world)
    {
        var record = GameManager.Instance;
        LookSprites.ShowAhead(world, maskara, LookSprites.Mascara, record.maskara, "maskara");
        LookSprites.ShowAhead(world, lipstick, LookSprites.Lipstick, record.lipstick, "lipstick");
        LookSprites.ShowAhead(world, blushes, LookSprites.Blush, record.blushes, "blushes");
        LookSprites.ShowAhead(world, eyeliner, LookSprites.Eyeliner, record.eyeliner, "eyeliner");
        LookSprites.ShowAhead(world, eyes_brow, LookSprites.Eyebrow, record.eyes_brow, "eyes_brow");
        LookSprites.ShowAhead(world, face_powder, LookSprites.FacePowder, record.face_powder, "face_powder");
        LookSprites.ShowAhead(world, eyes_shadow, LookSprites.EyeShadow, record.eye_shadow, "eye_shadow");
        LookSprites.ShowAhead(world, head_hair, LookSprites.Hair, record.Head_Hair_Number, GameManager.Hair);
        LookSprites.ShowAhead(world, dust_face, LookSprites.FacePowder, record.face_powder, "face_powder");
    }

    /// <summary>
    /// The recorded choice on its part, in its recorded colour; a choice the game has no picture for is left off,
    /// and a colour it lacks leaves the style in its own colours (see LookSprites).
    /// </summary>
    private int Show(SceneObject? part, string name, string kind, string folder, int number)
    {
        var shown = LookSprites.Required(this, part, name);
        number = LookSprites.ShowRecorded(World, shown, folder, number);
        if (number != LookSprites.LeftOff) LookSprites.ShowRecordedColour(World, shown, kind, folder, number);
        return number;
    }
}
