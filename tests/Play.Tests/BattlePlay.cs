using System.Numerics;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Play.Tests;

/// <summary>
/// The first forest fought in the real window: the scene loads with the start hero, the script presses on the
/// enemies a few times and keeps captures of the fight at several window sizes.
/// </summary>
public sealed class BattlePlay
{
    public static readonly (int Width, int Height)[] Sizes = { (1280, 720), (960, 540), (720, 720), (1280, 600) };

    /// <summary>Captures by window size, taken while a blow's popup is in the air.</summary>
    public List<Texture> Frames { get; } = new();

    public int Taps { get; private set; }

    public int EnemiesSeen { get; private set; }

    /// <summary>Health the enemies lost to the presses.</summary>
    public float DamageDealt { get; private set; }

    public bool HeroFacesRight { get; private set; }

    public int PopupsSeen { get; private set; }

    public bool ResultShown { get; private set; }

    public int BeltCapacity { get; private set; }

    public Texture? ResultFrame { get; private set; }

    public IEnumerable<int> Drive(DesktopHost host)
    {
        // Baked before the data folder moves, so the art cache of earlier runs is used.
        Assets.Quorvale.Scripts.Art.ArtLibrary.Current ??= Assets.Quorvale.Scripts.Art.ArtBaker.LoadForGame();
        var data = Path.Combine(Path.GetTempPath(), "tollivar-play-battle-" + Guid.NewGuid().ToString("N"));
        AppPaths.Override(data);
        BattleStart.Prepare("Forest.0");
        // Something on the belt, so the captures show it.
        var hero = Assets.Quorvale.Scripts.Data.Profile.Hero!;
        hero.Equipped.Add(new Assets.Lattimer.Tarnhollow.Scripts.Data.Item("RedApple", 1));
        hero.Equipped.Add(new Assets.Lattimer.Tarnhollow.Scripts.Data.Item("SmallBomb", 1));
        BeltCapacity = hero.Capacity;
        SceneManager.Load(BattleScene.Name);
        var until = host.ElapsedSeconds + 3.2;
        while (host.ElapsedSeconds < until) yield return 0;

        var fighter = Hero.Instance;
        HeroFacesRight = fighter != null && fighter.Transform.LocalScale.X > 0 && fighter.Transform.Position.X < TapArea.SeparatorX;

        for (var i = 0; i < Sizes.Length; i++)
        {
            if (i > 0) host.Resize(Sizes[i].Width, Sizes[i].Height);
            for (var f = 0; f < 4; f++) yield return 0;

            // A few presses on the enemy, then a capture while the last blow's number floats.
            for (var tap = 0; tap < 3; tap++)
            {
                var enemy = LivingEnemy();
                if (enemy == null)
                {
                    for (var f = 0; f < 20; f++) yield return 0;
                    continue;
                }

                EnemiesSeen++;
                var before = enemy.State.Health;
                var screen = Camera.Main!.WorldToScreenPoint(enemy.Transform.Position + new Vector3(0, 1, 0));
                Input.SetPointer(screen);
                Input.SetKey(Key.Mouse0, true);
                yield return 0;
                Input.SetKey(Key.Mouse0, false);
                Taps++;
                var wait = host.ElapsedSeconds + 0.75;
                while (host.ElapsedSeconds < wait) yield return 0;
                DamageDealt += Math.Max(0, before - enemy.State.Health);
                PopupsSeen += Popups();
            }

            Frames.Add(host.CaptureFrame());
        }

        // The end of the fight as the player sees it: the battle opens the reward screen over the field.
        host.Resize(1280, 720);
        Battle.Instance?.Complete(true, 0);
        var shown = host.ElapsedSeconds + 0.6;
        while (host.ElapsedSeconds < shown) yield return 0;
        ResultShown = Assets.Quorvale.Scripts.Interface.LevelReward.Exists && Assets.Quorvale.Scripts.Interface.LevelReward.Instance.Opened;
        ResultFrame = host.CaptureFrame();

        Battle.Reset();
        Creature.Reset();
        AppPaths.Reset();
        try
        {
            Directory.Delete(data, true);
        }
        catch (IOException)
        {
        }
    }

    private static Creature? LivingEnemy() =>
        Creature.Instances.Values.FirstOrDefault(c => c.State is { Team: 1, Dead: false } && c.IsAlive);

    private static int Popups()
    {
        var count = 0;
        foreach (var creature in Creature.Instances.Values)
        {
            count += creature.SceneObject.GetComponentsInChildren<UnitPopup>().Count;
        }

        return count;
    }
}
