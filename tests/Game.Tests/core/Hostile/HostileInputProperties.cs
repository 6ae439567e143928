using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Common;
using CsCheck;
using Tollivar.Engine;
using ProfileRecord = Assets.Quorvale.Scripts.Data.Profile;

namespace Assets.Quorvale.Scripts.Tests.Core.Hostile;

/// <summary>
/// Damaged and hostile versions of every document the game reads, generated and time-boxed (CsCheck prints the
/// seed of a failing case; set CsCheck_Seed to replay it). The game must come back with a result or a typed
/// error, never an unhandled exception, and whatever it cannot read must still be there to recover.
/// </summary>
public class HostileInputProperties : GameTest
{
    private static readonly Lazy<string> Content = new(() => Newtonsoft.Json.JsonConvert.SerializeObject(GameParamsFile.LoadBuiltIn(), GameParamsFile.ReplaceSettings));

    [Fact]
    public void A_damaged_profile_loads_and_whatever_was_not_read_is_kept_aside_as_it_was()
    {
        GameParams.Instance = GameParamsFile.Parse(Content.Value);
        Engine.OverrideItemParams();
        var original = ProfileRecord.CreateDefault();
        original.CreateHero(GameParams.Required.StartHeroes[0].JsonClone());
        original.AddItem(new Item("Gold", 12345));
        original.AddItem(new Item("RedApple", 3));
        original.Recipes.Add("RoastMeatRecipe");
        original.Quests["LearnToCook"] = 1;
        original.Timers["StarterPack"] = new DateTime(2026, 12, 30, 10, 0, 0, DateTimeKind.Utc);
        original.Progress = 4;
        var document = original.ToJson();

        Mutation.Of(document).Sample(mutated =>
        {
            Warnings.Clear();
            PlayerNotices.Reset();
            SecureStorage.SetString(ProfileRecord.ProfileKey, mutated);
            SecureStorage.DeleteKey(ProfileRecord.BadProfileKey);

            var profile = ProfileRecord.Load();

            Assert.Same(profile, ProfileRecord.Instance);
            _ = profile.ToJson();
            if (Warnings.Any(w => w.Contains("stored profile", StringComparison.Ordinal)) || Errors.Count > 0)
            {
                Assert.Equal(mutated, SecureStorage.GetString(ProfileRecord.BadProfileKey));
            }
        }, time: Mutation.Seconds, threads: 1, print: Mutation.Print);
    }

    [Fact]
    public void A_damaged_store_file_loads_or_is_kept_aside_byte_for_byte()
    {
        var folder = Path.Combine(DataFolder, "store");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, Prefs.FileName);
        var store = new PrefsStore(path);
        store.SetString("Tollivar", B64Profile());
        store.SetString("Notifications", "[\"Quest\"]");
        store.SetString("Music", "0.25");
        var bytes = File.ReadAllBytes(path);

        Mutation.OfBytes(bytes).Sample(mutated =>
        {
            foreach (var f in Directory.GetFiles(folder)) File.Delete(f);
            File.WriteAllBytes(path, mutated);
            Warnings.Clear();

            var loaded = new PrefsStore(path);

            if (loaded.KeptAside.Count == 0) return;
            Assert.Empty(loaded.Keys);
            var kept = Assert.Single(Directory.GetFiles(folder, Prefs.FileName + ".corrupt-*"));
            Assert.Equal(mutated, File.ReadAllBytes(kept));
        }, time: Mutation.Seconds, threads: 1, print: Mutation.Print);
    }

    [Fact]
    public void A_damaged_parameter_file_is_a_sound_record_or_an_invalid_data_error()
    {
        var compressed = Assets.Brevan.Zip.Compress(Content.Value);
        var texts = Mutation.Of(Content.Value).Select(t => Assets.Brevan.Zip.Compress(t));
        Gen.OneOf(texts, Mutation.OfBytes(compressed)).Sample(bytes =>
        {
            GameParams record;
            try
            {
                record = GameParamsFile.Decompress(bytes);
            }
            catch (InvalidDataException)
            {
                return;
            }

            // Read whole: the checks must come to a verdict, never fail on what they look at.
            _ = GameParamsSync.Reject(record);
        }, time: Mutation.Seconds, threads: 1, print: Mutation.Print);
    }

    [Fact]
    public void A_damaged_text_table_keeps_every_row_before_the_damage()
    {
        const string name = "content/Localization/Common.csv";
        var table = GameParamsFile.ReadResource(typeof(GameParams).Assembly, name);
        LocalizationManager.ReadTable(name, table);
        var before = LocalizationManager.Dictionary["English"].ToDictionary(e => e.Key, e => e.Value);
        var rows = CsvTable.Parse(table, name);
        var lineStarts = new List<int> { 0, 0 };
        for (var i = 0; i < table.Length; i++)
        {
            if (table[i] == '\n') lineStarts.Add(i + 1);
        }

        lineStarts.Add(table.Length);

        Mutation.Of(table).Sample(mutated =>
        {
            LocalizationManager.Reset();
            LocalizationManager.ReadTable(name, mutated);

            // Rows that end before the first changed character read exactly as they did.
            var same = 0;
            while (same < mutated.Length && same < table.Length && mutated[same] == table[same]) same++;
            var english = LocalizationManager.Dictionary.GetValueOrDefault("English");
            var intact = 1;
            while (intact + 1 < rows.Count && lineStarts[rows[intact + 1].Line] <= same) intact++;
            // Where the damaged part begins: the first row that is not whole any more.
            var tail = intact < rows.Count ? Math.Min(mutated.Length, lineStarts[rows[intact].Line]) : mutated.Length;
            for (var i = 1; i < intact; i++)
            {
                var key = rows[i].Cells[0];
                // A key written again after the damage is the later row's by the table's own rule.
                if (key.Length == 0 || rows[i].Cells.Count < 2 || mutated.IndexOf(key, tail, StringComparison.Ordinal) >= 0) continue;
                Assert.NotNull(english);
                Assert.Equal(before[key], english![key]);
            }
        }, time: Mutation.Seconds, threads: 1, print: Mutation.Print);
    }

    private static string B64Profile() => Assets.Cassivel.B64R.Encode(ProfileRecord.CreateDefault().ToJson());
}
