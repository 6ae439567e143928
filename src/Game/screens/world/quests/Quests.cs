/*
 * Runs the quest board. OnOpen rebuilds the entries from the profile, and switching one on calls
 * the OpenQuest overload for its kind. Both overloads fill the same details panel, button and
 * timer, so each must clear what the previous selection left there. The button opens the Lootbox,
 * whose callback runs TakeReward or TakeDaily to remove the delivered items, pay the reward and
 * record completion. The static members rest on the instance that Awake registers and OnDestroy
 * releases.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The quests screen: the day's quests above the unlocked story quests, one switch each. The quest switched on
/// shows its text, its giver, what to bring and the reward, with the take button while it can be completed.
/// </summary>
public sealed partial class Quests : BaseInterface
{
    /// <summary>
    /// Parent of the entries and holder of their ToggleGroup; its children are cleared on each
    /// opening.
    /// </summary>
    public SceneObject QuestGrid = null!;
    public QuestButton QuestTemplate = null!;
    public Text QuestName = null!;
    public Text Description = null!;
    public Text Author = null!;
    public CharacterAvatar Avatar = null!;
    public ItemGrid Delivery = null!;
    public ItemGrid Reward = null!;
    public Button RewardButton = null!;
    /// <summary>
    /// One countdown shared by all entries, so it must be stopped or restarted whenever the
    /// selection changes.
    /// </summary>
    public Timer Timer = null!;
    public SceneObject Completed = null!;
    public SceneObject Expired = null!;

    /// <summary>The details panel, hidden until an entry is switched on.</summary>
    public SceneObject? Details;

    /// <summary>What the details place shows while no entry is switched on.</summary>
    public SceneObject? Hint;

    private static Quests? _instance;

    /// <summary>
    /// Throws when no screen is registered; check Exists first where that can happen.
    /// </summary>
    public static Quests Instance => _instance ?? throw new InvalidOperationException("Quests.Instance missed: the scene has no quests screen.");

    public static bool Exists => _instance != null;

    /// <summary>The screen was opened in this run; never saved.</summary>
    public static bool Visited { get; private set; }

    /// <summary>Some unlocked story quest is ready and not yet completed; the day's quests do not count.</summary>
    public static bool QuestsReadyToComplete => QuestList.Any(q => q.IsUnlocked() && q.IsReady() && !q.IsCompleted());

    /// <summary>The list entries of the last opening, in order.</summary>
    public List<QuestButton> Entries { get; } = new();

    /// <summary>
    /// Clears both statics, which would otherwise outlive the scene and carry over into the next
    /// run.
    /// </summary>
    public static void ResetInstance()
    {
        _instance = null;
        Visited = false;
    }

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        // The template only serves as a source for copies, so it is hidden here and NewEntry has
        // to activate each copy.
        QuestTemplate.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The check keeps a newer screen registered if it woke before this one was destroyed.
        if (_instance == this) _instance = null;
    }

    protected override void OnOpen()
    {
        QuestGrid.Transform.Clear();
        Entries.Clear();
        ShowDetails(false);
        var group = QuestGrid.GetComponent<ToggleGroup>();
        foreach (var state in Profile.Required.DailyQuests)
        {
            var template = state.Quest;
            // A state without its template has no title or text to show, and OpenQuest's Single
            // lookup needs the template as well.
            if (template == null) continue;
            var entry = NewEntry(group, "DailyQuest." + template.Id + ".Title");
            // The listener also fires when the switch goes off, hence the test. It captures this
            // pass's state and entry, so taking the reward later updates the right dot and check
            // mark.
            entry.Toggle.OnValueChanged.AddListener(on =>
            {
                if (on) OpenQuest(state, entry.Notification, entry.Completed);
            });
            // A daily dot is lit while the quest is still open, whether or not it can be
            // delivered; a story dot below is lit only when the quest is ready.
            entry.Notification.SetActive(!state.Completed && !state.Expired);
            entry.NotificationIcon.Sprite = entry.NotificationSprites[1];
            entry.Completed.SetActive(state.Completed);
        }

        foreach (var quest in QuestList.Where(q => q.IsUnlocked()))
        {
            var entry = NewEntry(group, "Quest." + quest.Id + ".Title");
            entry.Toggle.OnValueChanged.AddListener(on =>
            {
                if (on) OpenQuest(quest, entry.Notification, entry.Completed);
            });
            var completed = quest.IsCompleted();
            entry.Notification.SetActive(quest.IsReady() && !completed);
            entry.Completed.SetActive(completed);
        }

        Visited = true;
        Delivery.OnLeftClick = Reward.OnLeftClick = item => Popup.Instance.ShowMessage(item.Params.GetLocalizedName(), item.Id, null);
    }

    protected override void OnClose()
    {
        // The village badge stays for as long as a story quest waits to be handed in; merely
        // looking at the board does not clear it.
        if (!QuestsReadyToComplete) Notification.Remove(Village.QuestBadge);
    }

    private QuestButton NewEntry(ToggleGroup? group, string titleKey)
    {
        var entry = SceneObject.Instantiate(QuestTemplate, QuestGrid);
        entry.SceneObject.SetActive(true);
        entry.SceneObject.Name = titleKey;
        // Set off silently and before joining the group, so building the list opens no quest.
        entry.Toggle.SetIsOnWithoutNotify(false);
        entry.Toggle.Group = group;
        entry.Caption.Value = LocalizationManager.Localize(titleKey);
        Entries.Add(entry);
        return entry;
    }

    private void ShowDetails(bool shown)
    {
        // Details and Hint are optional and always shown in opposition; a scene may lack either.
        Details?.SetActive(shown);
        Hint?.SetActive(!shown);
    }

    private void OpenQuest(Quest quest, SceneObject notification, SceneObject check)
    {
        ShowDetails(true);
        QuestName.Value = LocalizationManager.Localize("Quest." + quest.Id + ".Title");
        Description.Value = LocalizationManager.Localize("Quest." + quest.Id + ".Description");
        // A quest without an author is treated as the hero's own.
        ShowGiver(quest.Author?.Id ?? "Hero");

        // Location quests ask for no items, so they get an empty list and the delivery grid is
        // hidden.
        var needs = quest.Type is QuestType.CollectItems or QuestType.CollectItemsAny ? quest.Items : new List<Item>();
        // The ham counts for Woody too, but the board only asks for the dog.
        var shown = needs.Where(i => i.Id != "Jamon").ToList();
        // Visibility follows the full needs, not the filtered list: FindWoody has two needs, Woody
        // and Jamon, but shows one.
        Delivery.SceneObject.SetActive(needs.Count > 0);
        if (needs.Count > 0) Delivery.Initialize(shown, false);
        Reward.Initialize(quest.Reward, false);

        var completed = quest.IsCompleted();
        RewardButton.SceneObject.SetActive(quest.IsReady() && !completed);
        // The button is shared, so without this a click would also run the handlers of quests
        // opened earlier.
        RewardButton.OnClick.RemoveAllListeners();
        RewardButton.OnClick.AddListener(() =>
        {
            // Checked again at click time, because the button was set up when the quest was opened
            // and a second payment must not start.
            if (quest.IsCompleted()) return;
            Lootbox.Instance.Initialize(QuestName.Value, quest.Reward, () => TakeReward(quest, notification, check), true);
            Lootbox.Instance.Open();
        });
        Completed.SetActive(completed);
        Expired.SetActive(false);
        // Ends a countdown left by a daily quest, whose completion handler would otherwise show
        // Expired over this story quest.
        Timer.Stop();
        Event("QuestOpened", "Quest", quest.Id, EventType.Default);
    }

    /// <summary>
    /// Runs as the Lootbox callback. Items are removed before the reward is added, so a reward of
    /// the same kind as a need, such as the RoastMeat of "LearnToCook", is not taken away again.
    /// </summary>
    private void TakeReward(Quest quest, SceneObject notification, SceneObject check)
    {
        Event("QuestCompleted", "Quest", quest.Id, EventType.FirstLaunch);
        notification.SetActive(false);
        check.SetActive(true);
        RewardButton.SceneObject.SetActive(false);
        var profile = Profile.Required;
        if (quest.Type is QuestType.CollectItems or QuestType.CollectItemsAny)
        {
            // Whatever of the asked items the stash holds goes; what it lacks is passed over.
            foreach (var item in quest.Items) profile.RemoveItem(item);
        }

        foreach (var item in quest.Reward) profile.AddItem(item);
        if (quest.Id == FindWoody)
        {
            // The king's dialog records the completion and saves.
            StoryDialog.Show(DialogHandOver.PrincessLost());
            return;
        }

        // Zero means completed, the same value PrincessLost tests for; it must be set before Save
        // to be kept.
        profile.Quests[quest.Id] = 0;
        profile.Save();
        SfxManager.Instance?.OnCompleteQuest();
    }

    private void OpenQuest(DailyQuestState state, SceneObject notification, SceneObject check)
    {
        ShowDetails(true);
        // The state refers to its template by InstanceId, while texts use the template's Id.
        // Single throws if no template or more than one matches.
        var template = GameParams.Required.DailyQuests!.Single(t => t.InstanceId == state.Id);
        QuestName.Value = LocalizationManager.Localize("DailyQuest." + template.Id + ".Title");
        Description.Value = LocalizationManager.Localize("DailyQuest." + template.Id + ".Description");
        ShowGiver(template.Author);
        var delivery = state.GetDeliveryItems();
        // Built once, so the Lootbox shows the very list that TakeDaily pays.
        var reward = template.Reward.Select(r => r.ToItem()).ToList();
        Delivery.SceneObject.SetActive(delivery.Count > 0);
        Delivery.Initialize(delivery, false);
        Reward.Initialize(reward, false);

        RewardButton.SceneObject.SetActive(!state.Completed && state.IsReady());
        RewardButton.OnClick.RemoveAllListeners();
        RewardButton.OnClick.AddListener(() =>
        {
            if (state.Completed) return;
            Lootbox.Instance.Initialize(QuestName.Value, reward, () => TakeDaily(state, template, reward, notification, check), true);
            Lootbox.Instance.Open();
        });
        Completed.SetActive(state.Completed);
        // Completion wins over expiry: a quest handed in before its deadline never shows as
        // expired.
        Expired.SetActive(!state.Completed && state.Expired);
        Timer.SceneObject.SetActive(!state.Completed && !state.Expired);
        if (state.Expired)
        {
            notification.SetActive(false);
            Timer.Stop();
        }
        else if (!state.Completed)
        {
            // Assigned rather than added, so it replaces the handler of the previously opened
            // daily quest, and set before Run so it is in place whenever the time ends.
            Timer.OnComplete = () =>
            {
                Expired.SetActive(true);
                notification.SetActive(false);
            };
            Timer.Run(state.DeadLine, this);
        }
        else
        {
            Timer.Stop();
        }

        Event("QuestOpened", "Quest", state.Id, EventType.Default);
    }

    private void TakeDaily(DailyQuestState state, DailyQuest template, List<Item> reward, SceneObject notification, SceneObject check)
    {
        Event("QuestCompleted", "Quest", state.Id, EventType.Default);
        notification.SetActive(false);
        check.SetActive(true);
        RewardButton.SceneObject.SetActive(false);
        Timer.Stop();
        Completed.SetActive(true);
        // Thrown before the profile is touched, so a quest without delivery removes, pays and
        // saves nothing.
        if (template.Delivery.Count == 0) throw new NotImplementedException("Daily quest without delivery: " + state.Id + ".");
        var profile = Profile.Required;
        foreach (var item in state.GetDeliveryItems()) profile.RemoveItem(item);
        foreach (var item in reward) profile.AddItem(item);
        // Marked before Save, so the payment and the completion are stored together.
        state.Completed = true;
        profile.Save();
        SfxManager.Instance?.OnCompleteQuest();
    }

    /// <summary>"Hero" stands for the hero being played, with its nickname; any other giver is one of the quest givers.</summary>
    private void ShowGiver(string author)
    {
        // The hero's name is found by nickname under "Hero.<nickname>.Nickname", unlike other
        // givers, who use "Quest.Author.<id>".
        if (author == "Hero")
        {
            var hero = Profile.Hero ?? throw new InvalidOperationException("Profile.Hero missed: a hero's own quest needs the hero.");
            Avatar.Initialize(hero);
            Author.Value = LocalizationManager.Localize(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Hero.{0}.Nickname", hero.Nickname));
            return;
        }

        // Throws for a giver missing from BuildAuthors, which applies to the authors of daily
        // quests too.
        Avatar.Initialize(QuestAuthors[author]);
        Author.Value = LocalizationManager.Localize("Quest.Author." + author);
    }
}
