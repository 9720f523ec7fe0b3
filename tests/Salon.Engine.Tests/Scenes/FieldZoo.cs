/*
 * Gives scene-file tests one component whose fields between them take numbers, text, an enum,
 * vectors, a colour, lists, references and assets. Tests address the fields by name in YAML, so a
 * rename here breaks their scene text and the messages they expect.
 */
using System.Numerics;
using Salon.Engine.Audio;
using Salon.Engine.Rendering;
using Salon.Engine.Scenes;

namespace Salon.Engine.Tests.Scenes;

public enum Mood { Calm, Cheerful }

/// <summary>A component with a field of every kind a scene file can set.</summary>
public class FieldZoo : Component
{
    /// <summary>
    /// The spelling is part of the tests: one case writes drag_counting_limit and expects FieldZoo
    /// to have no such field.
    /// </summary>
    public int drag_couting_limit = 1000;
    public float Speed = 2.5f;
    public double Ratio;
    public bool Loud;
    public string function_Name = "";
    public Mood Mood;
    public Vector2 Offset;
    public Vector3 Target;
    public Colour Tint = Colour.White;
    public float? Aspect;
    public List<int> Numbers = new();
    public string[] Words = [];
    public List<SceneObject> Rects = new();
    public SceneObject? fixed_position;
    public SceneObject? fixed_Particles;
    public Transform? arrowSelf_position;
    public SpriteRenderer? sprite_change;
    public AudioSource? tool_working_sound;
    public Sprite? Picture;
    public AudioClip? tool_voice_sound;
    public PointPath? Route;
    public List<Vector3> Points = new();
    public int Untouched = 7;
    public int Level { get; set; }
}
