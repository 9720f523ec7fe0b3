using Salon.Engine.Core;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// A scene that shows the made-up girl: at activation every makeup layer gets the picture the record's choice
/// names, so the look carries over from the scenes where it was applied.
/// </summary>
public sealed class Scene_01 : Component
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

    protected override void OnActivate()
    {
        var record = GameManager.Instance;
        record.maskara = Show(maskara, nameof(maskara), LookSprites.Mascara, record.maskara);
        record.lipstick = Show(lipstick, nameof(lipstick), LookSprites.Lipstick, record.lipstick);
        record.blushes = Show(blushes, nameof(blushes), LookSprites.Blush, record.blushes);
        record.eyeliner = Show(eyeliner, nameof(eyeliner), LookSprites.Eyeliner, record.eyeliner);
        record.eyes_brow = Show(eyes_brow, nameof(eyes_brow), LookSprites.Eyebrow, record.eyes_brow);
        record.face_powder = Show(face_powder, nameof(face_powder), LookSprites.FacePowder, record.face_powder);
        record.eye_shadow = Show(eyes_shadow, nameof(eyes_shadow), LookSprites.EyeShadow, record.eye_shadow);
        if (head_hair != null) record.Head_Hair_Number = LookSprites.ShowRecorded(World, head_hair, LookSprites.Hair, record.Head_Hair_Number);
        if (dust_face != null) LookSprites.ShowRecorded(World, dust_face, LookSprites.FacePowder, record.face_powder);
    }

    /// <summary>The recorded choice on its part; a choice the game has no picture for is left off (see LookSprites).</summary>
    private int Show(SceneObject? part, string name, string folder, int number) =>
        LookSprites.ShowRecorded(World, LookSprites.Required(this, part, name), folder, number);
}
