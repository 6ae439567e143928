/*
 * Pairs each id in DialogHandOver.Ids with both languages and checks the parsed script against the
 * dialog content that Hand builds for the same id. The script supplies speakers, questions and
 * battle starts, while the content supplies the cast, so the two must agree on character names.
 */
using Assets.Quorvale.Scripts.Interface;

namespace Assets.Quorvale.Scripts.Tests.Content;

/// <summary>Every dialog the game hands over has a script the scene can play, in both languages.</summary>
public class DialogScriptContentTests
{
    public static TheoryData<string, string> Scripts()
    {
        var data = new TheoryData<string, string>();
        foreach (var id in DialogHandOver.Ids)
        {
            data.Add(id, "English");
            data.Add(id, "Russian");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_script_parses_cleanly_and_every_speaker_stands_on_its_stage(string id, string language)
    {
        Assert.True(ContentRecord.Tables[language].TryGetValue(id, out var script), $"{id} has no {language} script.");
        var problems = new List<string>();
        // Parse adds what it objects to into the list instead of returning it, so the list must be
        // checked before the rows are relied on.
        var rows = DialogScript.Parse(script!, problems);
        Assert.Empty(problems);

        var dialog = Hand(id);
        // A dialog without characters counts as an empty cast, in which only "Hero" may speak.
        var cast = dialog.Characters ?? new OrderedDictionary<string, string>();
        Assert.InRange(cast.Count, 0, 3);
        var presets = ContentRecord.Humanoids.Select(h => h.Id).ToHashSet(StringComparer.Ordinal);
        // A cast member may also be a start hero, known by nickname rather than by a preset id.
        var heroes = new GameParams().StartHeroes.Select(h => h.Nickname.ToString()).ToHashSet(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            // The hero speaks without being listed in the cast.
            if (row.Character == "Hero") continue;
            Assert.True(cast.TryGetValue(row.Character, out var character), $"{id}: '{row.Character}' speaks but is not on stage.");
            // Monsters stand on stage but have no portrait to speak with.
            Assert.True(presets.Contains(character!) || heroes.Contains(character!), $"{id}: '{row.Character}' is a creature and cannot speak.");
        }

        // A question row carries two answers in its label, and each must lead to a row; a negative
        // index means there is none.
        foreach (var row in rows.Where(r => r.Label.StartsWith(DialogScript.Ask, StringComparison.Ordinal)))
        {
            var (first, second) = DialogScript.Answers(row.Label);
            Assert.True(DialogScript.IndexOf(rows, first) >= 0, $"{id}: no row answers '{first}'.");
            Assert.True(DialogScript.IndexOf(rows, second) >= 0, $"{id}: no row answers '{second}'.");
        }

        // Only the goblin camp starts a battle: the map hands it over at a location that exists.
        var battles = rows.Count(r => r.Label == DialogScript.StartBattle);
        // Exactly one battle row is required in the camp script, so a second one fails just as a
        // missing one does.
        Assert.Equal(id == DialogHandOver.ForestCampId ? 1 : 0, battles);
        if (battles > 0) Assert.Contains(ContentRecord.Params.Locations, l => l.Id == Map.GoblinCamp);
        // Without its Woody check the quest that hands this dialog over would take the items and never complete.
        if (id == DialogHandOver.PrincessLostId) Assert.Contains(rows, r => r.Label == DialogScript.IfWoodySaved);
    }

    /// <summary>
    /// Builds the content by id. An id added to DialogHandOver.Ids needs an arm here too, or its
    /// cases throw.
    /// </summary>
    private static DialogContent Hand(string id) => id switch
    {
        DialogHandOver.ForestCampId => DialogHandOver.ForestCamp(),
        DialogHandOver.MeetingBardsId => DialogHandOver.MeetingBards(),
        "Dialog.MeetingOakStump" => DialogHandOver.Meeting(id, "OakStump"),
        "Dialog.MeetingHawkEye" => DialogHandOver.Meeting(id, "HawkEye"),
        "Dialog.MeetingThief" => DialogHandOver.Meeting(id, "Thief"),
        "Dialog.Traitor" => DialogHandOver.Traitor(),
        "Dialog.CaveCamp" => DialogHandOver.CaveCamp(),
        DialogHandOver.MeetingArielId => DialogHandOver.MeetingAriel(),
        DialogHandOver.PrincessLostId => DialogHandOver.PrincessLost(),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "Not handed over."),
    };
}
