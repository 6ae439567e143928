namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>Battle tests on the record, looks and items the game ships with, installed the way start-up installs them.</summary>
public abstract class BattleContentTest : GameTest
{
    protected readonly GameParams Record;

    protected BattleContentTest()
    {
        Record = GameParamsFile.LoadBuiltIn();
        GameParams.Instance = Record;
        Engine.OverrideItemParams();
        HumanoidAppearanceTable.Initialize();
        BattleRelated.CreatureManager.Install();
    }
}
