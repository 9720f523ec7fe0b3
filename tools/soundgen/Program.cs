// Salon's sound generator: every clip the game plays is synthesised here, brought to its family's loudness and
// written to assets/Resources/sounds (or the folder given as the only argument). Run from the repository root:
//     dotnet run --project tools/soundgen [FOLDER]
using Salon.SoundGen;

var outDir = args.Length > 0 ? args[0] : Path.Combine("assets", "Resources", "sounds");
if (ExternalTools.Missing() is { Count: > 0 } missing)
{
    Console.Error.WriteLine($"soundgen: {string.Join(", ", missing)} not found; nothing was written. Debian: {ExternalTools.Install}");
    return 1;
}

var scratch = Directory.CreateTempSubdirectory("soundgen-");
try
{
    var tools = new ExternalTools(scratch.FullName);
    var clips = Catalogue.All(new Voice(tools));
    Directory.CreateDirectory(outDir);
    ClipFiles.Write(outDir, clips, tools);
    return 0;
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine($"soundgen: {e.Message}");
    return 1;
}
finally
{
    scratch.Delete(recursive: true);
}
