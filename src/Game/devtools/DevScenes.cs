namespace Assets.Quorvale.Scripts.Common;

/// <summary>The test and demo scenes a developer can start in; no screen of the game opens them.</summary>
public static class DevScenes
{
    public const string FxTest = "FxTest";
    public const string MonsterTest = "MonsterTest";
    public const string CharacterGenerator = "CharacterGenerator";
    public const string CryptoDemo = "CryptoDemo";
    public const string ZipDemo = "ZipDemo";

    public static readonly IReadOnlyList<string> Names = new[] { FxTest, MonsterTest, CharacterGenerator, CryptoDemo, ZipDemo };
}
