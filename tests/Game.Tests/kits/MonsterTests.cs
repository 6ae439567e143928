using System.Numerics;
using Assets.Mossbeck.Scripts;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Kits;

public class MonsterTests : GameTest
{
    private static readonly Sprite[] Heads = Enumerable.Range(0, 3).Select(i => new Sprite(Texture.White, new RectInt(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 100, "Head" + i)).ToArray();

    private static Monster NewMonster()
    {
        var root = new SceneObject("Wolf");
        var body = new SceneObject("Body", root);
        var head = new SceneObject("Head", body).AddComponent<SpriteRenderer>();
        head.Sprite = Heads[0];
        var animator = root.AddComponent<Animator>();
        animator.Controller = MonsterAnimations.CreateController();
        var monster = new Monster { Head = head, HeadSprites = Heads.ToList(), Animator = animator };
        root.AddComponent(monster);
        return monster;
    }

    [Fact]
    public void A_dead_monster_keeps_its_head_unless_stunned()
    {
        var monster = NewMonster();
        monster.SetHead(1);
        monster.Die();

        monster.SetHead(0);
        Assert.Same(Heads[1], monster.Head!.Sprite);

        monster.SetHead(2);
        Assert.Same(Heads[2], monster.Head.Sprite);
    }

    [Fact]
    public void A_head_past_the_list_changes_nothing()
    {
        var monster = NewMonster();
        monster.SetHead(5);
        Assert.Same(Heads[0], monster.Head!.Sprite);
    }

    [Theory]
    [InlineData("Attack")]
    [InlineData("Shot")]
    public void The_attack_clips_raise_their_event_once(string trigger)
    {
        var monster = NewMonster();
        var events = new List<string>();
        monster.OnEvent += events.Add;
        monster.SetState(MonsterState.Ready);
        Frames(1, 0.05f);

        monster.Animator!.SetTrigger(trigger);
        Frames(30, 0.05f);

        Assert.Equal(new[] { trigger }, events);
        Assert.Equal("Ready", monster.Animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void The_state_number_picks_the_state()
    {
        var monster = NewMonster();
        monster.SetState(MonsterState.Run);
        Frames(2, 0.05f);
        Assert.Equal("Run", monster.Animator!.GetCurrentStateInfo().Name);
        monster.Die();
        Frames(2, 0.05f);
        Assert.Equal("Death", monster.Animator.GetCurrentStateInfo().Name);
    }
}
