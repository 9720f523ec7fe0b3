using Salon.Engine.Core;

namespace Salon.Game.Scenes;

/// <summary>
/// One of the holders the finished look travels in ("MakeUp_Girl", "Final_Girl"): kept across scene loads, and
/// never twice. Each scene that shows the girl holds its own holder, where she stands in that scene. When a
/// holder of the same name travels in, this one takes over everything it carries, each piece keeping its place
/// on the girl, and the old holder goes. The scene where the look is made (<see cref="StartsAfresh"/>) lets what
/// travels in go instead: the look is put together again there from the record. With nothing coming in, the
/// <see cref="StandIn"/> templates give the holder a girl of its own, so a scene entered directly still shows one;
/// a piece the scene file puts in the holder itself is such a stand-in too, and gives way to an arriving piece of
/// its name.
/// </summary>
public sealed class LookHolder : Component
{
    public bool StartsAfresh;

    public SceneObject[] StandIn = [];

    protected override void OnCreate()
    {
        var arriving = Travelling();
        if (arriving != null && !StartsAfresh) TakeOver(arriving);
        else
        {
            if (arriving != null) LetGo(arriving);
            foreach (var template in StandIn)
                World.Copy(template, Transform.TransformPoint(template.Transform.LocalPosition), Object);
        }
        World.KeepAcrossScenes(Object);
    }

    /// <summary>The holder of this name that came from an earlier scene, if any.</summary>
    private SceneObject? Travelling()
    {
        foreach (var root in World.Roots)
            if (root != Object && root.KeepAcrossScenes && root.Name == Object.Name && !root.IsRemovePending) return root;
        return null;
    }

    private void TakeOver(SceneObject arriving)
    {
        foreach (var piece in arriving.Children.ToArray())
        {
            if (Object.FindChild(piece.Name) is { } standIn) LetGo(standIn);
            piece.SetParent(Object, keepWorldPose: false);
        }
        LetGo(arriving);
    }

    /// <summary>Switched off at once, so that no lookup by name finds it in the frame before it is gone.</summary>
    private void LetGo(SceneObject gone)
    {
        gone.SetActive(false);
        World.Remove(gone);
    }
}
