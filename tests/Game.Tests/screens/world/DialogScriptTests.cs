/*
 * Checks how DialogScript turns dialog text into rows and reads the commands in their labels.
 * Parse cuts each line into speaker, message and label, and adds a message to an optional list for
 * lines it cannot fully understand. Shown, Answers and Payment then work on single parts of a row:
 * the message without its bracketed notes, the two answers of a question, and the gold an answer
 * costs.
 */
using Assets.Quorvale.Scripts.Interface;

namespace Assets.Quorvale.Scripts.Tests.Screens.World;

public sealed class DialogScriptTests
{
    [Theory]
    [InlineData("Hero:Hello", "Hero", "Hello", "")]
    [InlineData("  Ariel:Hi there:END  ", "Ariel", "Hi there", "END")]
    // A fourth part is dropped: neither messages nor labels can hold a colon.
    [InlineData("King:Time:ASK?A/B:rest", "King", "Time", "ASK?A/B")]
    [InlineData("Sentry::FIGHT", "Sentry", "", "FIGHT")]
    public void A_line_is_cut_at_every_colon_into_speaker_message_and_label(string line, string character, string message, string label)
    {
        // FIGHT is an answer here, so the row is kept.
        var rows = DialogScript.Parse("Hero:Q:ASK?FIGHT/A\n" + line);
        // The last row is the line under test; the first is the question placed before it. The
        // indented Ariel line starts after a line break, so trimming the script as a whole would
        // leave spaces in its speaker.
        Assert.Equal(new DialogContentRow(character, message, label), rows[^1]);
    }

    [Fact]
    public void Lines_keep_their_order_after_trimming_the_whole_script()
    {
        // Blank lines at either end make no rows, and the carriage return must not stay attached
        // to "One".
        var rows = DialogScript.Parse("\n  Hero:One\r\nAriel:Two:END\n\n");
        Assert.Equal(new[] { "One", "Two" }, rows.Select(r => r.Message));
    }

    [Fact]
    public void A_line_without_a_speaker_and_an_unknown_command_are_reported_with_their_line()
    {
        var problems = new List<string>();
        // Four lines give three rows: the line without a speaker is kept with its whole text as
        // the message, but the one with the unknown command is dropped. Both are reported, with
        // lines counted from 1.
        var rows = DialogScript.Parse("Hero:Hi\njust words\nHero:Boom:EXPLODE_ALL\nHero:Bye:Later", problems);
        Assert.Equal(3, rows.Count);
        Assert.Equal(new DialogContentRow("", "just words", ""), rows[1]);
        // A plain-named label is a jump target, not a command.
        Assert.Equal("Later", rows[2].Label);
        Assert.Equal(2, problems.Count);
        Assert.Contains("line 2", problems[0]);
        Assert.Contains("line 3", problems[1]);
        Assert.Contains("EXPLODE_ALL", problems[1]);
    }

    /// <summary>
    /// The spaces around a removed note stay, which is why "A  end" has two. Without a closing
    /// bracket nothing is removed.
    /// </summary>
    [Theory]
    [InlineData("Plain text", "Plain text")]
    [InlineData("Hello [smiles]", "Hello ")]
    // Greedy: everything from the first "[" to the last "]" goes, the words between two notes too.
    [InlineData("A [one] middle [two] end", "A  end")]
    [InlineData("Up to [here] and [there]", "Up to ")]
    [InlineData("Unclosed [note", "Unclosed [note")]
    public void Notes_in_brackets_are_never_shown(string message, string shown) => Assert.Equal(shown, DialogScript.Shown(message));

    /// <summary>
    /// A missing answer is an empty string, with or without the slash.
    /// </summary>
    [Theory]
    [InlineData("ASK?PAY500/HAGGLE", "PAY500", "HAGGLE")]
    [InlineData("ASK?RATE/", "RATE", "")]
    [InlineData("ASK?ONLY", "ONLY", "")]
    [InlineData("ASK?", "", "")]
    public void A_question_names_its_two_answers(string label, string first, string second) =>
        Assert.Equal((first, second), DialogScript.Answers(label));

    /// <summary>
    /// The price is the number after PAY; any answer without it costs 0.
    /// </summary>
    [Theory]
    [InlineData("PAY50", 50)]
    [InlineData("PAY500", 500)]
    [InlineData("FIGHT", 0)]
    [InlineData("", 0)]
    public void The_goblin_camp_prices_its_answers(string answer, int gold) => Assert.Equal(gold, DialogScript.Payment(answer));
}
