using Salon.Engine.Scenes;

namespace Salon.Engine.Tests.Scenes;

public class MalformedSceneTests
{
    // Each file has exactly one fault; the error must name its line, object, field and what is wrong.
    public static TheoryData<string, int, string?, string?, string> Cases => new()
    {
        { "objects:\n  - name: a\n    components:\n      - Sprite_Renderer\n", 4, "a", null, "unknown component type 'Sprite_Renderer'" },
        { "objects:\n  - name: a\n    components:\n      - spriterenderer\n", 4, "a", null, "did you mean 'SpriteRenderer'?" },
        { "objects:\n  - name: a\n    components:\n      - FieldZoo:\n          drag_counting_limit: 3\n", 5, "a", "FieldZoo.drag_counting_limit", "FieldZoo has no field 'drag_counting_limit'" },
        { "objects:\n  - name: a\n    components:\n      - FieldZoo:\n          drag_couting_limit: lots\n", 5, "a", "FieldZoo.drag_couting_limit", "expected a whole number (Int32), found 'lots'" },
        { "objects:\n  - name: a\n    components:\n      - FieldZoo:\n          drag_couting_limit: 99999999999\n", 5, "a", "FieldZoo.drag_couting_limit", "expected a whole number" },
        { "objects:\n  - name: a\n    components:\n      - FieldZoo: { Speed: [1, 2] }\n", 4, "a", "FieldZoo.Speed", "expected a number, found a list" },
        { "objects:\n  - name: a\n    components:\n      - FieldZoo: { Loud: yes }\n", 4, "a", "FieldZoo.Loud", "expected true or false" },
        { "objects:\n  - name: a\n    components:\n      - FieldZoo: { Mood: Grumpy }\n", 4, "a", "FieldZoo.Mood", "expected one of Calm, Cheerful" },
        { "objects:\n  - name: a\n    components:\n      - FieldZoo: { Tint: \"#12345\" }\n", 4, "a", "FieldZoo.Tint", "expected a colour" },
        { "objects:\n  - name: a\n    components:\n      - FieldZoo: { Offset: [1, 2, 3] }\n", 4, "a", "FieldZoo.Offset", "expected [x, y]" },
        { "objects:\n  - name: a\n    components:\n      - FieldZoo:\n          Numbers: [1, two, 3]\n", 5, "a", "FieldZoo.Numbers[1]", "found 'two'" },
        { "objects:\n  - name: a\n    components:\n      - FieldZoo:\n          Rects: { object: a }\n", 5, "a", "FieldZoo.Rects", "expected a list" },
        { "objects:\n  - name: a\n    components:\n      - FieldZoo:\n          fixed_position: { object: Canvas/nothing }\n", 5, "a", "FieldZoo.fixed_position", "no object at path 'Canvas/nothing'" },
        { "objects:\n  - name: a\n    components:\n      - FieldZoo:\n          fixed_position: a\n", 5, "a", "FieldZoo.fixed_position", "expected { object: \"path\" } or { template: \"name\" }" },
        { "objects:\n  - name: a\n    components:\n      - FieldZoo:\n          fixed_Particles: { template: coin }\n", 5, "a", "FieldZoo.fixed_Particles", "no templates to refer to" },
        { "objects:\n  - name: a\n    components:\n      - FieldZoo:\n          sprite_change: { object: a }\n", 5, "a", "FieldZoo.sprite_change", "object 'a' has no SpriteRenderer" },
        { "objects:\n  - name: a\n    components:\n      - FieldZoo:\n          Picture: girl/face\n", 5, "a", "FieldZoo.Picture", "expected { sprite: \"folder/name\" }" },
        { "objects:\n  - name: a\n    components:\n      - FieldZoo:\n          Route: { path: girl2 }\n", 5, "a", "FieldZoo.Route", "no path named 'girl2'" },
        { "objects:\n  - name: a\n    components:\n      - FieldZoo:\n          Speed: .nan\n", 5, "a", "FieldZoo.Speed", "expected a number" },
        { "objects:\n  - name: a\n    position: [1]\n", 3, "a", "position", "expected [x, y] or [x, y, z]" },
        { "objects:\n  - name: a\n    colour: red\n", 3, "a", "colour", "unknown key 'colour'" },
        { "objects:\n  - name: a\n    children:\n      - active: true\n", 4, "a", null, "an object needs a name" },
        { "objects:\n  - name: a\n    children: [b]\n", 3, "a", null, "an object is a mapping" },
        { "objects:\n  - name: a\n    components: [{ A: 1, B: 2 }]\n", 3, "a", null, "a component is written as its type name" },
        { "objects:\n  - name: a\n    components: [FieldZoo: [1]]\n", 3, "a", null, "the fields of FieldZoo are a mapping" },
        { "objects:\n  - name: a\n  - name: [b\n", 4, null, null, "malformed YAML" },
        { "objects:\n  - name: a\n    name: b\n", 3, null, null, "malformed YAML" },
        { "objects: [{ name: a }]\nlights: on\n", 2, null, null, "unknown key 'lights'" },
        { "- name: a\n", 1, null, null, "a scene file is a mapping" },
        { "", 0, null, null, "the file is empty" },
        { "objects: []\n---\nobjects: []\n", 3, null, null, "a file holds one document" },
        { "paths:\n  girl1: [[0, 0], [1]]\nobjects: []\n", 2, null, "paths.girl1[1]", "expected [x, y] or [x, y, z]" },
        { new string('[', 300) + new string(']', 300), 1, null, null, "nested more than" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_malformed_file_gets_one_clear_error_at_its_place(string yaml, int line, string? objectPath, string? field, string message)
    {
        var errors = SceneFixtures.ErrorsOf(yaml);

        var error = Assert.Single(errors);
        Assert.Equal("test.yaml", error.File);
        Assert.Equal(line, error.Line);
        Assert.Equal(objectPath, error.ObjectPath);
        Assert.Equal(field, error.Field);
        Assert.Contains(message, error.Message);
        Assert.StartsWith(line > 0 ? $"test.yaml:{line}:" : "test.yaml: ", error.ToString());
    }

    [Fact]
    public void An_error_inside_a_child_names_the_path_from_the_root()
    {
        var error = Assert.Single(SceneFixtures.ErrorsOf("""
            objects:
              - name: Canvas
                children:
                  - name: girl
                    children:
                      - name: face
                        components: [FieldZoo: { Speed: x }]
            """));
        Assert.Equal("Canvas/girl/face", error.ObjectPath);
        Assert.Equal("test.yaml:7:45: object 'Canvas/girl/face', field 'FieldZoo.Speed': expected a number, found 'x'", error.ToString());
    }

    [Fact]
    public void A_file_whose_aliases_multiply_beyond_reason_is_refused()
    {
        var lines = new List<string> { "objects:", "  - &o0 { name: n, components: [FieldZoo: { Numbers: [1, 2, 3] }] }" };
        for (var i = 1; i < 8; i++) lines.Add($"  - &o{i} {{ name: n, children: [{string.Join(", ", Enumerable.Repeat($"*o{i - 1}", 10))}] }}");
        var errors = SceneFixtures.ErrorsOf(string.Join("\n", lines));
        Assert.Contains(errors, e => e.Message.Contains("more than"));
    }
}
