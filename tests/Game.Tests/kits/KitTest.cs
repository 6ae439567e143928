using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Tests.Content;
using Corvatch.Common;

namespace Assets.Quorvale.Scripts.Tests.Kits;

/// <summary>
/// Kit tests draw with the real baked art (baked once per test run) and resolve items from the authored game
/// parameters. The kit's process-wide registries start empty and are filled from that art for every test.
/// </summary>
public abstract class KitTest : GameTest
{
    private static readonly Lazy<ArtLibrary> LazyArt = new(() => ArtBaker.Bake(null, out _));

    protected KitTest()
    {
        ResetKit();
        SpriteCollection.LoadFromArt(Art);
        Item.GetParams = item => ContentRecord.Params.Items.Single(p => p.Id == item.Id);
    }

    protected static ArtLibrary Art => LazyArt.Value;

    protected static SpriteCollection Humans => SpriteCollection.Instances[SpriteCollection.Human];

    public override void Dispose()
    {
        ResetKit();
        base.Dispose();
    }

    protected static Character4D NewCharacter(string collection = SpriteCollection.Human) => Character4D.Create(SpriteCollection.Instances[collection]);

    protected static Item NewItem(string id) => new(id, 1);

    /// <summary>A copy of a content item under a new id whose path no art draws, resolvable by that id in this test.</summary>
    protected static ItemParams Unpainted(string likeId)
    {
        var copy = Newtonsoft.Json.JsonConvert.DeserializeObject<ItemParams>(Newtonsoft.Json.JsonConvert.SerializeObject(ContentRecord.Item(likeId)))!;
        copy.Id = "Unpainted" + likeId;
        copy.Path = copy.Path[..(copy.Path.LastIndexOf('/') + 1)] + copy.Id;
        var resolve = Item.GetParams;
        Item.GetParams = item => item.Id == copy.Id ? copy : resolve(item);
        return copy;
    }

    /// <summary>The eight preset heroes as the game-parameter record builds them.</summary>
    protected static List<Assets.Quorvale.Scripts.Data.Humanoid> StartHeroes() => new GameParams().StartHeroes;

    private static void ResetKit()
    {
        SpriteCollection.Reset();
        IconCollection.Reset();
        ElementComponents.Reset();
        ShadowSprite.Reset();
    }
}
