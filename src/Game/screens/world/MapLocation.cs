using System.Numerics;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Common.Tweens;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// One location on the world map: works out from the player's wins whether it is completed, ready or locked,
/// shows that with its frame, icon, arrow and motions, flips its icon when it is selected and tells the map.
/// </summary>
public sealed class MapLocation : Component
{
    public const float IconSize = 80f;
    public const float IconSizeCompleted = 70f;

    public string Id = "";
    public Image Frame = null!;
    public Image Icon = null!;
    public Image Arrow = null!;
    public Sprite? FrameSprite;
    public Sprite? FrameSpriteCompleted;
    public Sprite? FrameSpriteReady;
    public Sprite? FrameSpriteSelected;
    public Sprite? IconSprite;
    public Sprite? IconSpriteSelected;
    public Sprite? IconSpriteLocked;
    public Toggle Toggle = null!;
    public PositionSpring? PositionSpring;
    public RotationSpring? RotationSpring;
    public SceneObject? QuestIcon;
    public AudioClip? SelectSound;
    public float AnimationDuration = 0.12f;
    public AnimationCurve AnimationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public MapNodeState State { get; private set; } = MapNodeState.Locked;

    /// <summary>Run when the node becomes the selected one; the map sets it when its scene starts.</summary>
    public Action? OnSelected;

    public void RefreshState()
    {
        var profile = Profile.Required;
        var locations = GameParams.Instance?.Locations ?? throw new InvalidOperationException("GameParams.Instance missed.");
        State = MapRules.NodeState(Id, locations, profile.Statistics.Locations);
    }

    /// <summary>Recomputes the state and redraws the node at once.</summary>
    public void Refresh()
    {
        RefreshState();
        var on = Toggle.IsOn;
        var completed = State == MapNodeState.Completed;
        Frame.Sprite = on ? FrameSpriteSelected : GetFrameSprite();
        Icon.Sprite = on && State == MapNodeState.Locked ? IconSpriteLocked : on ? IconSpriteSelected : IconSprite;
        var size = completed && !on ? IconSizeCompleted : IconSize;
        ((RectTransform)Icon.Transform).SizeDelta = new Vector2(size, size);
        Arrow.Enabled = completed && !on;
        if (PositionSpring != null) PositionSpring.Enabled = !completed || on;
        if (RotationSpring != null) RotationSpring.Enabled = completed && !on;
        QuestIcon?.SetActive(!completed);
    }

    /// <summary>The map's selection: switched on without the flip.</summary>
    public void Select()
    {
        // A node in a hidden zone has not worked out its state yet, and the map reads it when told of the selection.
        RefreshState();
        Toggle.SetIsOnWithoutNotify(true);
        // The group hears nothing from a silent switch: the other nodes are switched off by hand, also silently.
        if (Toggle.Group != null)
        {
            foreach (var other in Toggle.Group.Toggles)
            {
                if (!ReferenceEquals(other, Toggle) && other.IsOn) other.SetIsOnWithoutNotify(false);
            }
        }

        OnSelected?.Invoke();
        Refresh();
    }

    /// <summary>Bound to the toggle: the animated selection or deselection.</summary>
    public void OnSelect(bool selected)
    {
        Frame.Sprite = selected ? FrameSpriteSelected : GetFrameSprite();
        Tween.Scale(Icon.Transform, 1f, 0f, AnimationDuration, true).AnimationCurve = AnimationCurve;
        var state = State;
        this.ExecuteIn(() =>
        {
            Tween.Scale(Icon.Transform, 0f, 1f, AnimationDuration, true).AnimationCurve = AnimationCurve;
            Icon.Sprite = selected ? IconSpriteSelected : IconSprite;
            Arrow.Enabled = state == MapNodeState.Completed && !selected;
            if (selected && state == MapNodeState.Locked) Icon.Sprite = IconSpriteLocked;
        }, AnimationDuration);
        var completed = state == MapNodeState.Completed;
        if (PositionSpring != null) PositionSpring.Enabled = !completed || selected;
        if (RotationSpring != null) RotationSpring.Enabled = completed && !selected;
        if (!selected) return;
        OnSelected?.Invoke();
        if (SceneObject.ActiveInHierarchy) SfxManager.Instance?.Play(SelectSound);
    }

    public Sprite? GetFrameSprite() => State switch
    {
        MapNodeState.Completed => FrameSpriteCompleted,
        MapNodeState.Ready => FrameSpriteReady,
        _ => FrameSprite,
    };

    protected override void Awake() => Toggle.OnValueChanged.AddListener(OnSelect);

    protected override void OnEnable()
    {
        if (Profile.Instance != null && GameParams.Instance != null) Refresh();
    }

    protected override void Start() => Refresh();
}
