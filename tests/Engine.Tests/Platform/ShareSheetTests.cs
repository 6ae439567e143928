/*
 * Checks what a share leaves behind: a copy of the picture, the text on the clipboard and a
 * request to open the folder. The pictures folder and the launcher are both passed in, so nothing
 * outside the temporary folder is written and no program starts. One test shares the same file
 * name repeatedly; the other makes the folder impossible to create.
 */
namespace Tollivar.Engine.Tests.Platform;

/// <summary>The desktop's share: the picture lands in the pictures folder next to earlier ones, the text on the clipboard.</summary>
public class ShareSheetTests : EngineTest
{
    [Fact]
    public void Sharing_copies_the_picture_without_replacing_an_earlier_one_copies_the_text_and_opens_the_folder()
    {
        using var folder = new TempFolder();
        var cache = Directory.CreateDirectory(folder.File("cache")).FullName;
        // Only the path is made here; the share has to create the folder itself.
        var pictures = folder.File("Pictures");
        var launched = new List<(string Program, string Argument)>();
        var sheet = new DesktopShareSheet(() => pictures, (program, argument) => launched.Add((program, argument)));
        var file = Path.Combine(cache, "Tollivar_2026-12-31_09-05-07.png");
        var results = new List<string?>();
        // The same source file is overwritten before each share, so the single byte tells which
        // share a copy came from.
        foreach (var bytes in new[] { new byte[] { 1 }, new byte[] { 2 }, new byte[] { 3 } })
        {
            File.WriteAllBytes(file, bytes);
            results.Add(sheet.Share(new ShareRequest("Sharing", "Sharing", "#Tollivar", file, "image/*")).SharedPath);
        }

        // When a name is taken, a number starting at 2 goes in before the extension.
        Assert.Equal(new[] { "Tollivar_2026-12-31_09-05-07.png", "Tollivar_2026-12-31_09-05-07-2.png", "Tollivar_2026-12-31_09-05-07-3.png" },
            results.Select(Path.GetFileName));
        Assert.Equal(new byte[] { 1 }, File.ReadAllBytes(results[0]!));
        Assert.Equal(new byte[] { 3 }, File.ReadAllBytes(results[2]!));
        Assert.Equal("#Tollivar", Clipboard.GetText());
        Assert.All(launched, l => Assert.Equal((DesktopUrlOpener.Handler, pictures), l));
        Assert.Equal(3, launched.Count);
    }

    [Fact]
    public void A_pictures_folder_that_cannot_be_made_fails_the_share_and_names_the_folder()
    {
        using var folder = new TempFolder();
        var blocked = folder.File("Pictures");
        // A file already has the folder's name, so creating the folder must fail.
        File.WriteAllText(blocked, "a file where the folder should be");
        var file = folder.File("shot.png");
        File.WriteAllBytes(file, new byte[] { 1 });
        var launched = 0;
        var sheet = new DesktopShareSheet(() => blocked, (_, _) => launched++);

        var result = sheet.Share(new ShareRequest("Sharing", "Sharing", "#Tollivar", file, "image/*"));

        Assert.False(result.Shared);
        // The message starts with the path, and the reason follows in parentheses.
        Assert.StartsWith(blocked + " (", result.Error);
        Assert.Equal(0, launched);
    }
}
