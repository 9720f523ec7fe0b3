using Salon.Engine.Services;
using Salon.TestSupport;

namespace Salon.Engine.Tests.Services;

/// <summary>Reading and writing beside what a probe plants: links, pipes, folders at the names the game uses.</summary>
public sealed class SafeFilesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("salon-safe").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string At(string name) => Path.Combine(_dir, name);

    public enum Plant { Nothing, File, LinkToFile, DanglingLink, Pipe, Folder }

    private string Make(Plant plant, string name)
    {
        var path = At(name);
        switch (plant)
        {
            case Plant.File: File.WriteAllText(path, "a grown-up's notes"); break;
            case Plant.LinkToFile:
                File.WriteAllText(At("notes.txt"), "a grown-up's notes");
                File.CreateSymbolicLink(path, At("notes.txt"));
                break;
            case Plant.DanglingLink: File.CreateSymbolicLink(path, At("autostart.desktop")); break;
            case Plant.Pipe: Planted.Pipe(path); break;
            case Plant.Folder: Directory.CreateDirectory(path); break;
        }
        return path;
    }

    [SkippableTheory]
    [InlineData(Plant.Nothing, EntryKind.Missing)]
    [InlineData(Plant.File, EntryKind.File)]
    [InlineData(Plant.LinkToFile, EntryKind.Link)]
    [InlineData(Plant.DanglingLink, EntryKind.Link)]
    [InlineData(Plant.Pipe, EntryKind.Other)]
    [InlineData(Plant.Folder, EntryKind.Folder)]
    public void What_stands_at_a_name_is_told_without_following_a_link_and_only_a_plain_file_is_opened(Plant plant, EntryKind kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "pipes and links as Linux has them");
        var path = Make(plant, "photo.png");
        Assert.Equal(kind, SafeFiles.KindAt(path));
        if (kind == EntryKind.File)
        {
            using var stream = SafeFiles.OpenToRead(path);
            Assert.Equal(18, stream.Length);
        }
        else if (kind == EntryKind.Missing) Assert.ThrowsAny<IOException>(() => SafeFiles.OpenToRead(path));
        else Assert.Throws<InvalidDataException>(() => SafeFiles.OpenToRead(path));   // a pipe refused, not waited on
    }

    [SkippableTheory]
    [InlineData(Plant.Nothing)]
    [InlineData(Plant.File)]
    [InlineData(Plant.LinkToFile)]
    [InlineData(Plant.DanglingLink)]
    [InlineData(Plant.Pipe)]
    public void A_whole_write_replaces_what_stands_at_the_name_and_never_writes_through_a_link(Plant plant)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "pipes and links as Linux has them");
        var path = Make(plant, "2026-03-04-090507.png");

        SafeFiles.WriteWhole(path, [1, 2, 3]);

        Assert.Equal(EntryKind.File, SafeFiles.KindAt(path));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        if (plant == Plant.LinkToFile) Assert.Equal("a grown-up's notes", File.ReadAllText(At("notes.txt")));
        Assert.False(File.Exists(At("autostart.desktop")));
        Assert.DoesNotContain(Directory.GetFiles(_dir), f => f.EndsWith(SafeFiles.TemporarySuffix, StringComparison.Ordinal));
    }

    [Fact]
    public void A_write_that_cannot_be_made_leaves_nothing_and_a_folder_at_the_name_stays()
    {
        var folder = Make(Plant.Folder, "2026-03-04-090507.png");
        Assert.ThrowsAny<IOException>(() => SafeFiles.WriteWhole(folder, [1]));
        Assert.ThrowsAny<IOException>(() => SafeFiles.WriteWhole(At("no/such/folder.png"), [1]));
        Assert.Equal([folder], Directory.GetFileSystemEntries(_dir));
    }

    [SkippableFact]
    public void A_free_name_is_one_where_nothing_stands_not_even_a_dangling_link()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "pipes and links as Linux has them");
        Make(Plant.File, "p.png");
        Make(Plant.DanglingLink, "p-2.png");
        Make(Plant.Pipe, "p-3.png");
        var temporary = SafeFiles.WriteTemporary(At("p.png"), [7]);

        Assert.Equal(At("p-4.png"), SafeFiles.MoveToFreeName(temporary, _dir, "p", ".png"));
        Assert.Equal([7], File.ReadAllBytes(At("p-4.png")));
        Assert.Equal(EntryKind.Link, SafeFiles.KindAt(At("p-2.png")));
    }

    [Fact]
    public void Leftover_temporary_files_are_cleared_and_nothing_else()
    {
        var leftover = SafeFiles.WriteTemporary(At("2026-03-04-090507.png"), [1]);
        File.WriteAllText(At(".notes.part"), "not ours");
        Directory.CreateDirectory(At($".folder.png.{Guid.NewGuid():N}.part"));
        File.WriteAllText(At("2026-03-04-090507.png"), "a photo");

        Assert.Equal([leftover], SafeFiles.RemoveLeftovers(_dir));
        Assert.Equal(3, Directory.GetFileSystemEntries(_dir).Length);
        Assert.Empty(SafeFiles.RemoveLeftovers(At("missing")));
    }
}
