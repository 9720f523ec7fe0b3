using System.Diagnostics;
using System.Runtime.InteropServices;
using Salon.Desktop.Services;
using Salon.Engine.Core;
using Salon.Engine.Hosting;
using Salon.Engine.Logging;
using Salon.Engine.Services;
using Salon.Game.Scenes;

// The gallery opened over a Pictures folder a probe has filled: a pipe named like a photo, 40 small files whose
// headers declare 8000x8000 pictures, and 3,000 small photos of the game's. Each opening is timed from the gallery's
// "Open_Gallery" until it shows (a placeholder while its photo is still looked at in the background), with a fresh
// album (every header read) and with the album of the last opening (the headers known). No window is needed:
//   dotnet run -c Release --project bench/Salon.GalleryBench [-- openings]
var openings = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 20;
var root = Directory.CreateTempSubdirectory("salon-gallery-bench").FullName;
try
{
    var pictures = Path.Combine(root, "Pictures", "Salon");
    Directory.CreateDirectory(pictures);
    var photo = Photo(160, 90);
    var start = new DateTime(2026, 1, 1, 9, 0, 0);
    for (var i = 0; i < 3000; i++) File.WriteAllBytes(Path.Combine(pictures, PhotoName.For(start.AddSeconds(i))), photo);
    for (var i = 0; i < 40; i++) File.WriteAllBytes(Path.Combine(pictures, PhotoName.For(start.AddDays(1).AddSeconds(i))), Declaring(8000, 8000));
    if (OperatingSystem.IsLinux() && mkfifo(Path.Combine(pictures, PhotoName.For(start.AddDays(2))), 0b110_110_110) != 0)
        throw new IOException("no pipe made");

    var log = new Log();
    var world = new World();
    var gallery = world.CreateObject("gallery").Add<PhotoGallery>();
    PicturesAlbum? album = new(pictures, null, log);
    world.Photos = album;
    Open(gallery);   // the first opening of the process also compiles the code it runs
    var fresh = new List<double>();
    var known = new List<double>();
    for (var round = 0; round < openings; round++)
    {
        album = new PicturesAlbum(pictures, null, log);
        world.Photos = album;
        fresh.Add(Open(gallery));
        known.Add(Open(gallery));
    }
    var listing = new List<double>();
    for (var round = 0; round < openings; round++)
    {
        var watch = Stopwatch.StartNew();
        var count = 0;
        foreach (var info in new DirectoryInfo(pictures).EnumerateFiles("*.png")) count += info.Length > 0 ? 1 : 0;
        listing.Add(watch.Elapsed.TotalMilliseconds);
    }
    Console.WriteLine($"gallery over 3,000 photos, 40 declaring 8000x8000 and a pipe: {album!.Photos().Count} photos listed, {openings} openings each");
    Report("fresh album", fresh);
    Report("known album", known);
    Report("listing", listing);   // the folder listed with each entry's size and time, nothing opened: the floor
    Console.WriteLine($"  memory      {GC.GetTotalMemory(forceFullCollection: true) / 1e6,8:0.0} MB managed after the openings (target: each opening under 100 ms)");
}
finally
{
    Directory.Delete(root, recursive: true);
}

static double Open(PhotoGallery gallery)
{
    var watch = Stopwatch.StartNew();
    gallery.Open_Gallery();
    var ms = watch.Elapsed.TotalMilliseconds;
    gallery.Close_Gallery();
    return ms;
}

static void Report(string what, List<double> times)
{
    times.Sort();
    Console.WriteLine($"  {what,-11} {times[times.Count / 2],8:0.00} ms median, {times[^1],8:0.00} ms at most");
}

static byte[] Photo(int width, int height)
{
    var rgb = new byte[width * height * 3];
    for (var i = 0; i < rgb.Length; i++) rgb[i] = (byte)(i * 31 % 251);
    return PngEncoder.EncodeRgb(width, height, rgb);
}

static byte[] Declaring(int width, int height)
{
    var png = Photo(4, 4);
    System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
    System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
    return png;
}

[DllImport("libc", SetLastError = true)]
static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
