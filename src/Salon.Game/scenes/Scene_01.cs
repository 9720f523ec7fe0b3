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
        Show(maskara, nameof(maskara), LookSprites.Mascara, record.maskara);
        Show(lipstick, nameof(lipstick), LookSprites.Lipstick, record.lipstick);
        Show(blushes, nameof(blushes), LookSprites.Blush, record.blushes);
        Show(eyeliner, nameof(eyeliner), LookSprites.Eyeliner, record.eyeliner);
        Show(eyes_brow, nameof(eyes_brow), LookSprites.Eyebrow, record.eyes_brow);
        Show(face_powder, nameof(face_powder), LookSprites.FacePowder, record.face_powder);
        Show(eyes_shadow, nameof(eyes_shadow), LookSprites.EyeShadow, record.eye_shadow);
        if (head_hair != null) LookSprites.Show(World, head_hair, LookSprites.Hair, record.Head_Hair_Number);
        if (dust_face != null) LookSprites.Show(World, dust_face, LookSprites.FacePowder, record.face_powder);
    }

    private void Show(SceneObject? part, string name, string folder, int number) =>
        LookSprites.Show(World, LookSprites.Required(this, part, name), folder, number);
}
