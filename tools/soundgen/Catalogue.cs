namespace Salon.SoundGen;

/// <summary>A finished clip: shaped, at its family's loudness, and the format it is written in.</summary>
sealed record Clip(string Name, float[] Samples, bool Loop, string Format)
{
    public Family Family => Levels.FamilyOf(Name);
}

/// <summary>Every clip the game plays, made in a fixed order from fixed seeds, so that a run gives the same files.</summary>
static class Catalogue
{
    public static List<Clip> All(Voice voices)
    {
        var clips = new List<Clip>();

        void Add(string name, float[] s, bool loop = false, string format = "wav", double searchSeconds = double.MaxValue)
        {
            s = loop ? Loops.StartAtQuietZeroCrossing(s, searchSeconds) : Shape.FinishOneShot(s);
            Levels.Normalise(name, s);
            clips.Add(new Clip(name, s, loop, format));
        }

        Add("fix", Clips.Fix());
        Add("click", Clips.Click());
        Add("pop", Clips.Pop());
        Add("coin", Clips.Coin());
        Add("whoosh", Clips.Whoosh(new Random(11)));
        Add("burst", Clips.Burst(new Random(12)));
        Add("success", Clips.Success());
        Add("cheer", Clips.Cheer(new Random(13)));
        Add("shutter", Clips.Shutter(new Random(14)));
        Add("not_saved", Clips.NotSaved());
        Add("shimmer", Clips.Shimmer());
        Add("swish", Clips.Swish(new Random(14)));
        Add("paint", Clips.Paint());
        Add("work_foam", Clips.WorkFoam(new Random(21)), loop: true);
        Add("work_spray", Clips.WorkSpray(new Random(22)), loop: true);
        Add("work_rub", Clips.WorkRub(new Random(23)), loop: true);
        Add("work_buzz", Clips.WorkBuzz(), loop: true);
        Add("work_scrub", Clips.WorkScrub(new Random(24)), loop: true);
        Add("zap", Clips.Zap(new Random(25)));
        // The mask kitchen: the plug going in, the mixer, ingredients dropping in, a cookie crunch.
        Add("plug", Clips.Plug());
        Add("mix", Clips.Mix(new Random(24)));
        Add("plop", Clips.Plop());
        Add("crunch", Clips.Crunch(new Random(25)));
        // The makeup scenes: a style picked, face paint going on.
        Add("choose", Clips.Choose());
        Add("stamp", Clips.Stamp());

        Add("voice_cleanser", voices.Line("Let's wash!", Jingles.Rising(new[] { 72, 76, 79 })));
        Add("voice_toner", voices.Line("A little spray!", Jingles.Rising(new[] { 74, 77, 81 })));
        Add("voice_cream", voices.Line("Now the cream!", Jingles.Rising(new[] { 71, 74, 79 })));
        Add("voice_wow", voices.Line("Wow, beautiful!", Jingles.Rising(new[] { 72, 76, 79, 84 })));
        Add("voice_goodjob", voices.Line("Good job!", Jingles.Rising(new[] { 76, 79, 84 })));
        Add("voice_brush", voices.Line("Brush the dirt away!", Jingles.Rising(new[] { 72, 74, 79 })));
        Add("voice_germs", voices.Line("Bye bye, germs!", Jingles.Rising(new[] { 76, 79, 83 })));
        Add("voice_sponge", voices.Line("Wipe with the sponge!", Jingles.Rising(new[] { 71, 76, 79 })));
        Add("voice_towel", voices.Line("Now dry with the towel!", Jingles.Rising(new[] { 74, 79, 83 })));
        // "Yay!" is stretched and bent upwards so it sounds excited rather than stated.
        Add("voice_plug", voices.Line("Plug it in!", Jingles.Rising(new[] { 72, 77, 81 })));
        Add("voice_fruit", voices.Line("Fruit in the bowl!", Jingles.Rising(new[] { 74, 79, 83 })));
        Add("voice_paint", voices.Line("Paint the mask on!", Jingles.Rising(new[] { 71, 76, 79 })));
        Add("voice_cucumber", voices.Line("Cucumbers on the eyes!", Jingles.Rising(new[] { 72, 76, 81 })));
        Add("voice_snack", voices.Line("Yummy, a cookie!", Jingles.Rising(new[] { 74, 77, 82 })));
        Add("voice_yay", voices.Line("Yay!", Jingles.Rising(new[] { 79, 84 }), "tempo", "-s", "0.7", "bend", "0.08,250,0.25"));
        // The makeup scenes: a line as each makeup kind begins, and for the finishing touches.
        Add("voice_powder", voices.Line("Soft powder!", Jingles.Rising(new[] { 72, 76, 81 })));
        Add("voice_blush", voices.Line("Rosy cheeks!", Jingles.Rising(new[] { 74, 79, 83 })));
        Add("voice_brows", voices.Line("Pretty brows!", Jingles.Rising(new[] { 71, 76, 79 })));
        Add("voice_liner", voices.Line("Now the eyeliner!", Jingles.Rising(new[] { 72, 77, 81 })));
        Add("voice_shadow", voices.Line("Eye shadow!", Jingles.Rising(new[] { 74, 77, 82 })));
        Add("voice_mascara", voices.Line("Long lashes!", Jingles.Rising(new[] { 76, 79, 84 })));
        Add("voice_lipstick", voices.Line("Lipstick time!", Jingles.Rising(new[] { 72, 79, 84 })));
        Add("voice_sparkle", voices.Line("Sparkle mist!", Jingles.Rising(new[] { 79, 83, 86 })));
        Add("voice_mirror", voices.Line("Look in the mirror!", Jingles.Rising(new[] { 72, 76, 79, 84 })));
        // The girls of the line-up say their names, each over her own little bell figure.
        Add("name_bella", voices.Line("I'm Bella!", Jingles.Rising(new[] { 72, 79 })));
        Add("name_lilly", voices.Line("I'm Lilly!", Jingles.Rising(new[] { 74, 81 })));
        Add("name_ella", voices.Line("I'm Ella!", Jingles.Rising(new[] { 76, 83 })));
        Add("name_jenny", voices.Line("I'm Jenny!", Jingles.Rising(new[] { 77, 84 })));
        // The photo studio: a giggle when she or her friend takes a new pose.
        Add("voice_giggle", voices.Line("Hee hee hee!", Jingles.Rising(new[] { 84, 88, 91 }), "tempo", "-s", "1.4", "pitch", "300"));

        // The music keeps its start on the downbeat of bar one, so it only looks a few milliseconds around it.
        Add("music_salon", Music.SalonLoop(new Random(31)), loop: true, format: "ogg", searchSeconds: 0.01);

        return clips;
    }
}
