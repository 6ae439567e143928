using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Newtonsoft.Json;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// Where each skill stands in the tree and which prerequisite lines lead to it: authored content, checked as it
/// loads (every skill exactly once, every cell inside the grid and used once, every line a real prerequisite).
/// </summary>
public sealed class SkillTreeLayout
{
    public const string BuiltInResource = "content/SkillTree.json";

    public int Columns;
    public int Rows;
    public List<Node> Nodes = new();

    private static SkillTreeLayout? _builtIn;

    public sealed class Node
    {
        public string Id = "";
        public int Column;
        public int Row;
        public List<string> Links = new();

        [JsonIgnore] public SkillId Skill => Enum.Parse<SkillId>(Id);

        [JsonIgnore] public IEnumerable<SkillId> LinkedSkills => Links.Select(Enum.Parse<SkillId>);
    }

    /// <summary>The layout the game ships, read and checked once.</summary>
    public static SkillTreeLayout BuiltIn => _builtIn ??= Parse(GameParamsFile.ReadResource(typeof(SkillTreeLayout).Assembly, BuiltInResource), SkillTable.Build());

    public static void Reset() => _builtIn = null;

    public static SkillTreeLayout Parse(string json, IReadOnlyDictionary<SkillId, Skill> skills)
    {
        var layout = JsonConvert.DeserializeObject<SkillTreeLayout>(json) ?? throw new InvalidDataException("Skill tree layout empty.");
        layout.Check(skills);
        return layout;
    }

    /// <summary>Throws, naming the first fault, when the layout does not fit the skill table.</summary>
    public void Check(IReadOnlyDictionary<SkillId, Skill> skills)
    {
        var seen = new HashSet<SkillId>();
        var cells = new HashSet<(int, int)>();
        foreach (var node in Nodes)
        {
            if (!Enum.TryParse<SkillId>(node.Id, false, out var id) || !Enum.IsDefined(id) || int.TryParse(node.Id, out _))
                throw new InvalidDataException("Skill tree node names no skill: " + node.Id + ".");
            if (!seen.Add(id)) throw new InvalidDataException("Skill tree node twice: " + node.Id + ".");
            if (node.Column < 0 || node.Column >= Columns || node.Row < 0 || node.Row >= Rows)
                throw new InvalidDataException("Skill tree node outside the grid: " + node.Id + " at " + node.Column + "," + node.Row + ".");
            if (!cells.Add((node.Column, node.Row))) throw new InvalidDataException("Skill tree cell taken twice: " + node.Id + " at " + node.Column + "," + node.Row + ".");
            if (!skills.TryGetValue(id, out var skill)) throw new InvalidDataException("Skill tree node has no skill definition: " + node.Id + ".");
            foreach (var link in node.Links)
            {
                if (!Enum.TryParse<SkillId>(link, false, out var from) || !skill.UnlockedBy.ContainsKey(from))
                    throw new InvalidDataException("Skill tree line " + link + " > " + node.Id + " is no prerequisite of " + node.Id + ".");
            }
        }

        foreach (var id in Enum.GetValues<SkillId>())
        {
            if (!seen.Contains(id)) throw new InvalidDataException("Skill tree node missed: " + id + ".");
        }
    }
}
