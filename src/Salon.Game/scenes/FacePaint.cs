using System.Numerics;
using Salon.Engine.Core;
using Salon.Game.State;

namespace Salon.Game.Scenes;

/// <summary>
/// Her face paint, dab by dab, as the record keeps it. At activation every recorded dab is drawn again, a copy of
/// its style's dab picture (<see cref="Dots"/>) under that style's layer, at its place in <see cref="Frame"/>.
/// Where she is painted (<see cref="Records"/>), the record follows the dabs under the layers every frame, so
/// each new dab and each one the eraser took away is in it at once. A dab whose style the game lacks is left out,
/// with one log line.
/// </summary>
public sealed class FacePaint : Component, IEveryFrame
{
    /// <summary>The dab picture of each paint style, by style number.</summary>
    public SceneObject[] Dots = [];

    /// <summary>Where each style's dabs live, by style number; one layer serves for every style beyond the list.</summary>
    public SceneObject[] Layers = [];

    /// <summary>The face the places are measured on; this object when unset.</summary>
    public SceneObject? Frame;

    /// <summary>Whether this is where she is painted, so the record follows the dabs here.</summary>
    public bool Records;

    private SceneObject FrameObject => Frame ?? Object;

    protected override void OnActivate()
    {
        var record = GameManager.Instance.face_paint;
        foreach (var layer in LayerList()) foreach (var dab in layer.Children.ToArray()) World.Remove(dab);
        foreach (var mark in record.ToArray())
        {
            if (mark.Style < 0 || mark.Style >= Dots.Length)
            {
                record.Remove(mark);
                World.Log.Debug($"Look: there is no face paint style {mark.Style}; that dab is left off");
                continue;
            }
            var at = FrameObject.Transform.TransformPoint(new Vector3(mark.At, 0f));
            World.Copy(Dots[mark.Style], at, LayerOf(mark.Style));
        }
    }

    public void OnFrame()
    {
        if (!Records) return;
        // A face squeezed to nothing has no places to measure: the record stays as it was.
        if (!Matrix4x4.Invert(FrameObject.Transform.WorldMatrix, out var toFace)) return;
        var record = GameManager.Instance.face_paint;
        record.Clear();
        for (var style = 0; style < Layers.Length; style++)
            foreach (var dab in Layers[style].Children)
            {
                if (dab.IsRemovePending || dab.IsRemoved) continue;
                var at = Vector3.Transform(dab.Transform.Position, toFace);
                record.Add(new PaintMark(style, new Vector2(at.X, at.Y)));
            }
    }

    private SceneObject LayerOf(int style) => Layers.Length == 0 ? Object : Layers[Math.Min(style, Layers.Length - 1)];

    private IEnumerable<SceneObject> LayerList() => Layers.Length == 0 ? [Object] : Layers.Distinct();
}
