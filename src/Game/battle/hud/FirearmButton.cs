using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>The firearm's button: its magazine as a row of bullets, emptied shot by shot and refilled after the reload time.</summary>
public class FirearmButton : Component
{
    public ActionButton ActionButton = null!;
    public List<Image> Bullets = new();

    /// <summary>0 a loaded bullet, 1 an empty one.</summary>
    public List<Sprite> BulletSprites = new();

    [NonCloned] private Item? _firearm;
    [NonCloned] private int _bullets;
    [NonCloned] private int _magazine;
    [NonCloned] private int _reloading;
    [NonCloned] private Action? _onFire;

    public int BulletsLeft => _bullets;

    public int Magazine => _magazine;

    protected override void Start()
    {
        _onFire = OnFire;
        _firearm = Profile.Hero?.Equipped.SingleOrDefault(i => i.IsFirearm);
        _bullets = 0;
        _magazine = _firearm?.Params.FindProperty(PropertyId.Magazine)?.ValueInt ?? 1;
        _reloading = _firearm?.Params.FindProperty(PropertyId.Reloading)?.ValueInt ?? 0;
        Refresh();
        Reload();
    }

    public void Refresh()
    {
        for (var i = 0; i < Bullets.Count; i++)
        {
            Bullets[i].SceneObject.SetActive(i < _magazine);
            if (BulletSprites.Count > 1) Bullets[i].Sprite = BulletSprites[i < _bullets ? 0 : 1];
        }
    }

    /// <summary>The button cools down for the reload time, then the magazine is full.</summary>
    public void Reload()
    {
        ActionButton.Delay(_reloading);
        this.ExecuteIn(() =>
        {
            _bullets = _magazine;
            Refresh();
        }, _reloading);
    }

    public void Fire()
    {
        var hero = Hero.Instance;
        if (_bullets > 0 && hero != null) hero.FirearmShot(_onFire);
    }

    public void OnFire()
    {
        _bullets -= 1;
        Refresh();
        if (_bullets <= 0) Reload();
    }
}
