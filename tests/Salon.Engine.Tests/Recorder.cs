/*
 * Gives the engine tests a component that turns lifecycle, frame and physics calls into labelled
 * lines of text, and helpers that start a headless world and attach components. When several
 * recorders are handed one Journal list, the order of its lines shows the order of the calls
 * across components.
 */
using Salon.Engine.Core;

namespace Salon.Engine.Tests;

/// <summary>A component that writes each hook it receives into a shared journal, tagged with its own label.</summary>
public class Recorder : Component, IEveryFrame, IPhysicsStep
{
    public List<string> Journal = new();
    public string Label = "r";

    protected internal override void OnCreate() => Journal.Add($"{Label}.create");
    protected internal override void OnEnabled() => Journal.Add($"{Label}.enable");
    protected internal override void OnActivate() => Journal.Add($"{Label}.activate");
    protected internal override void OnDisabled() => Journal.Add($"{Label}.disable");
    protected internal override void OnRemoved() => Journal.Add($"{Label}.remove");
    public void OnFrame() => Journal.Add($"{Label}.frame");
    public void OnPhysicsStep() => Journal.Add($"{Label}.physics");

    public void Ping() => Journal.Add($"{Label}.ping");
    public void Take(int value) => Journal.Add($"{Label}.take {value}");
}

public static class TestWorlds
{
    public static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.World.FailFast = true;
        return host;
    }

    /// <summary>
    /// Hands back the component it was given, so the caller keeps the static type T and needs no
    /// cast.
    /// </summary>
    public static T AddTo<T>(this T component, SceneObject obj) where T : Component
    {
        obj.Add(component);
        return component;
    }
}
