using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>One entry of the quest list: its title, its switch in the list's group, its attention dot and check mark.</summary>
public sealed class QuestButton : Component
{
    public Text Caption = null!;
    public Toggle Toggle = null!;
    public SceneObject Notification = null!;
    public Image NotificationIcon = null!;

    /// <summary>The dot's icons: entry 1 marks a daily quest; story quests keep the template's.</summary>
    public Sprite?[] NotificationSprites = new Sprite?[2];

    public SceneObject Completed = null!;
}
