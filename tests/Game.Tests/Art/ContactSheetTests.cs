using Assets.Quorvale.Scripts.Art;

namespace Tollivar.Game.Tests.Art;

/// <summary>Writes the contact sheets under the test output folder ("contact-sheets") for people to look at.</summary>
public class ContactSheetTests
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "contact-sheets");

    [Fact]
    public void Writes_the_start_heroes_in_four_views()
    {
        var art = ArtBaker.Bake(null, out _);
        using var sheet = ContactSheets.Figures(art, StartHeroFigures.All);
        var file = Path.Combine(Folder, "heroes.png");
        ContactSheets.Save(sheet, file);
        Assert.True(new FileInfo(file).Length > 10_000);
    }
}

public class ContactSheetCloseups
{
    [Fact]
    public void Writes_a_closeup()
    {
        var art = ArtBaker.Bake(null, out _);
        using var sheet = ContactSheets.Figures(art, StartHeroFigures.All.Skip(1).Take(2).ToList(), 260f);
        ContactSheets.Save(sheet, Path.Combine(ContactSheetTests.Folder, "closeup.png"));
    }
}
