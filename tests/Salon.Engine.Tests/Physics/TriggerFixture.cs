using System.Numerics;
using Salon.Engine.Physics;

namespace Salon.Engine.Tests.Physics;

/// <summary>Writes every trigger entry its object receives as "receiver<-other" into a shared journal.</summary>
public sealed class EntryLog : Component, ITriggerEntry2D, ITriggerEntry3D
{
    public List<string> Journal = new();
    public Action<Collider>? Then;

    public void OnTriggerEntry2D(Collider2D other)
    {
        Journal.Add($"{Object.Name}<-{other.Object.Name}");
        Then?.Invoke(other);
    }

    public void OnTriggerEntry3D(BoxCollider3D other)
    {
        Journal.Add($"{Object.Name}<-{other.Object.Name} 3d");
        Then?.Invoke(other);
    }
}

/// <summary>Runs an action at each physics step, before the step's trigger pass, with the step's number.</summary>
public sealed class StepScript(Action<int> act) : Component, IPhysicsStep
{
    private int _step;
    public void OnPhysicsStep() => act(_step++);
}

/// <summary>A world where every frame is exactly one physics step.</summary>
public sealed class TriggerFixture
{
    public readonly HeadlessHost Host;
    public readonly List<string> Journal = new();

    public TriggerFixture(float frameStep = 0.02f)
    {
        Host = new HeadlessHost(frameStep: frameStep);
        Host.World.FailFast = true;
    }

    public World World => Host.World;

    /// <summary>An object at (x, y) with a journal and a unit box collider (2D unless told).</summary>
    public SceneObject Box(string name, float x, float y, bool trigger = false, bool is3D = false, SceneObject? parent = null)
    {
        var obj = World.CreateObject(name, parent);
        obj.Transform.Position = new Vector3(x, y, 0f);
        if (is3D) obj.Add(new BoxCollider3D { IsTrigger = trigger });
        else obj.Add(new BoxCollider2D { IsTrigger = trigger });
        obj.Add(new EntryLog { Journal = Journal });
        return obj;
    }

    public void Step(int steps = 1) => Host.RunFrames(steps);

    /// <summary>The journal since the last call, sorted: entries of one step come in no promised order.</summary>
    public string[] Take()
    {
        var lines = Journal.Order(StringComparer.Ordinal).ToArray();
        Journal.Clear();
        return lines;
    }
}
