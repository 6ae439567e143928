using System.Text;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>
/// The executable's command line. Parsing never throws: a bad switch becomes a message in <see cref="Errors"/>
/// and the game starts as if it had not been given.
/// </summary>
public sealed class LaunchOptions
{
    public const string DevSwitch = "--dev";
    public const string SceneSwitch = "--scene";
    public const string ImportLocationsSwitch = "--import-locations";
    public const string HelpSwitch = "--help";
    public const string DressUpSwitch = "--dressup";

    /// <summary>Every switch with its argument and what it does, in the order <see cref="HelpText"/> lists them.</summary>
    public static readonly IReadOnlyList<(string Switch, string Argument, string Meaning)> Switches = new[]
    {
        (DevSwitch, "", "developer tools: the log console (` key) and the frame-rate monitor (F3) in every scene"),
        (SceneSwitch, "<name>", "with --dev: start in a test or demo scene instead of the main menu"),
        (ImportLocationsSwitch, "<file.csv>", "with --dev: import a locations sheet, print the report and write the rows beside it as JSON"),
        (DressUpSwitch, "", "open the dress-up mode instead of the main menu"),
        (HelpSwitch, "", "list the switches and quit"),
    };

    public bool Dev { get; private set; }

    public bool Help { get; private set; }

    /// <summary>Start in the dress-up mode ("Vestary") instead of the main menu.</summary>
    public bool DressUp { get; private set; }

    /// <summary>The scene asked for with <see cref="SceneSwitch"/>; null when none was, or when it was refused.</summary>
    public string? Scene { get; private set; }

    /// <summary>The sheet to import; when set the game does not start.</summary>
    public string? ImportLocations { get; private set; }

    public List<string> Errors { get; } = new();

    /// <param name="args">The command line without the program's name.</param>
    /// <param name="knownScenes">The scenes <see cref="SceneSwitch"/> may name.</param>
    public static LaunchOptions Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> knownScenes)
    {
        var options = new LaunchOptions();
        string? scene = null;
        string? import = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case DevSwitch:
                    options.Dev = true;
                    break;
                case DressUpSwitch:
                    options.DressUp = true;
                    break;
                case HelpSwitch or "-h" or "-?":
                    options.Help = true;
                    break;
                case SceneSwitch:
                    scene = options.Value(args, ref i, arg);
                    break;
                case ImportLocationsSwitch:
                    import = options.Value(args, ref i, arg);
                    break;
                default:
                    options.Errors.Add("Unknown switch: " + arg + ". " + HelpSwitch + " lists the switches.");
                    break;
            }
        }

        if (scene != null)
        {
            if (!options.Dev) options.Errors.Add(SceneSwitch + " needs " + DevSwitch + ".");
            else if (!knownScenes.Contains(scene)) options.Errors.Add("Unknown scene: " + scene + ". Known scenes: " + string.Join(", ", knownScenes) + ".");
            else options.Scene = scene;
        }

        if (import != null)
        {
            if (!options.Dev) options.Errors.Add(ImportLocationsSwitch + " needs " + DevSwitch + ".");
            else options.ImportLocations = import;
        }

        return options;
    }

    /// <summary>The switches, one a line, and the scenes <see cref="SceneSwitch"/> may name.</summary>
    public static string HelpText(IReadOnlyCollection<string> knownScenes)
    {
        var text = new StringBuilder("Usage: Tollivar [switches]").AppendLine().AppendLine();
        var width = Switches.Max(s => (s.Switch + " " + s.Argument).Trim().Length);
        foreach (var (name, argument, meaning) in Switches)
        {
            text.Append("  ").Append((name + " " + argument).Trim().PadRight(width + 2)).AppendLine(meaning);
        }

        text.AppendLine().Append("Scenes: ").AppendLine(string.Join(", ", knownScenes));
        return text.ToString();
    }

    private string? Value(IReadOnlyList<string> args, ref int i, string name)
    {
        if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
        Errors.Add(name + " needs a value.");
        return null;
    }
}
