/*
 * Registers and builds the stage for story conversations. Build first adds the shared dialog,
 * popup and navigator, then the world side (backdrops, a units container, slots and the hero),
 * then the interface over it. All of it is handed to one StoryDialog component, which directs the
 * scene, and the listeners are attached afterwards because they call its methods. The tap area is
 * made before the board and the skip button, so they come after it under the same parent.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Audio;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// "StoryDialog", wired as an editor would: the battle's backdrops and fighter templates without a battle, the
/// hero on the left and eight stage slots on the right, a wooden message board at the top with the speaker's
/// portrait, the answer buttons, the skip button and a tap area over the scenery.
/// </summary>
public static class StoryDialogScene
{
    public const string Name = StoryDialog.SceneName;
    public const int Slots = 8;

    public static readonly Color Dusk = new(0.3f, 0.27f, 0.35f);

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        var scene = SceneBuilder.Begin(Dusk, SoundLibrary.Music);
        scene.AddDialog();
        scene.AddPopup();
        scene.AddNavigator();

        // The art comes from the fighter kit, and the code below uses it without a null check, so
        // the kit has to supply it.
        var (art, _, _) = BattleScene.AddFighterKit();
        Camera.Main?.SceneObject.AddComponent<BattleCameraFit>();

        // ToList makes the backdrops now, once. A bare Select would make them again whenever the
        // sequence was walked.
        var backgrounds = art.Backgrounds.Values.Select(BattleScene.Backdrop).ToList();
        // The slots and the hero are placed relative to this object, so a height of 0 means
        // standing on the road.
        var units = new SceneObject("Units");
        units.Transform.LocalPosition = new Vector3(0, BattleScene.RoadY, 0);
        var slots = new Transform[Slots];
        // Slots run left to right in steps of 1.35: slot 0 at -2.4, slot 1 at -1.05, slot 7 at
        // 7.05. Their order in the array is the order StoryDialog gets as EnemyPositions.
        for (var slot = 0; slot < Slots; slot++)
        {
            var point = new SceneObject("Position" + slot, units);
            // Alternate slots stand a little deeper, so neighbours do not hide each other.
            point.Transform.LocalPosition = new Vector3(-2.4f + slot * 1.35f, slot % 2 == 0 ? 0f : 0.25f, 0);
            slots[slot] = point.Transform;
        }

        var hero = BattleScene.NewFighter<BattleRelated.Humanoid>("Hero", units, art);
        hero.Transform.LocalPosition = new Vector3(BattleScene.HeroX, 0, 0);

        // The scenery under the board takes the taps that step on.
        var tap = ScreenKit.Fill(scene.Screens, "TapArea", new Color(0f, 0f, 0f, 0f), rays: true);
        var tapArea = tap.SceneObject.AddComponent<Interface.TapArea>();

        var board = RectTransform.Create("Board", scene.Screens);
        // Stretches with the window's width and hangs from the top edge. The size is relative to
        // the parent: -60 leaves 30 units free on either side, while the height is a fixed 270.
        board.AnchorMin = new Vector2(0f, 1f);
        board.AnchorMax = new Vector2(1f, 1f);
        board.Pivot = new Vector2(0.5f, 1f);
        board.SizeDelta = new Vector2(-60f, 270f);
        board.AnchoredPosition = new Vector2(0f, -24f);
        var boardImage = board.SceneObject.AddComponent<Image>();
        boardImage.Sprite = ScreenKit.BoardSprite;
        boardImage.Type = ImageType.Sliced;

        var frame = RectTransform.Create("Portrait", board.SceneObject);
        // Centred 130 units from the board's left edge and 210 wide, so it spans 25 to 235 and
        // stays clear of the message, which begins at 260.
        frame.SetAnchor(new Vector2(0f, 0.5f), new Vector2(130f, 0f), new Vector2(210f, 210f));
        var frameImage = frame.SceneObject.AddComponent<Image>();
        frameImage.Sprite = ScreenKit.BoxSprite;
        frameImage.Type = ImageType.Sliced;
        frameImage.RaycastTarget = false;
        var avatar = SceneBuilder.AddAvatar(frame.SceneObject, new Vector2(105f, -70f), 78f);

        var messageRt = RectTransform.Create("Message", board.SceneObject);
        messageRt.AnchorMin = new Vector2(0f, 0f);
        messageRt.AnchorMax = new Vector2(1f, 1f);
        // 260 units free on the left for the portrait, 360 on the right for the buttons.
        messageRt.SizeDelta = new Vector2(-620f, -40f);
        // Being 620 narrower than the board leaves 310 on both sides; the shift of 50 to the left
        // turns that into 260 and 360.
        messageRt.AnchoredPosition = new Vector2(-50f, 0f);
        // Made by hand because Label gives its text a fixed size around the centre, while this one
        // has to stretch with the board. RichText lets the message carry styled words.
        var message = messageRt.SceneObject.AddComponent<Text>();
        message.FontSize = 42f;
        message.Color = ScreenKit.Light;
        message.Alignment = TextAlignment.MiddleLeft;
        message.RichText = true;
        message.RaycastTarget = false;

        // Continue stands in the middle and overlaps the other two, so the yes and no pair starts
        // hidden. That pair is 110 units apart at a height of 92, which leaves a gap of 18.
        var cont = AnswerButton(board.SceneObject, "Continue", "Common.Continue", 0f);
        var confirm = AnswerButton(board.SceneObject, "Confirm", "Dialog.Yes", 55f);
        var cancel = AnswerButton(board.SceneObject, "Cancel", "Dialog.No", -55f);
        confirm.SceneObject.SetActive(false);
        cancel.SceneObject.SetActive(false);

        var skip = ScreenKit.Button(scene.Screens, "Skip", Vector2.Zero, new Vector2(240f, 90f), "Dialog.Skip", fontSize: 40f);
        var skipRt = (RectTransform)skip.Transform;
        // The board takes up the top of the window, so this skip button goes to the bottom right
        // corner, 30 units in from both edges.
        skipRt.AnchorMin = skipRt.AnchorMax = skipRt.Pivot = new Vector2(1f, 0f);
        skipRt.AnchoredPosition = new Vector2(-30f, 30f);

        // The references are set in the initialiser, before the component joins its object, so it
        // does not start with empty fields.
        var dialog = new SceneObject("StoryDialog").Add(new StoryDialog
        {
            Hero = hero, UnitContainer = units.Transform, EnemyPositions = slots, Backgrounds = backgrounds, Avatar = avatar,
            Message = message, ContinueButton = cont, ConfirmButton = confirm, CancelButton = cancel, SkipButton = skip,
            BardMelody = SoundLibrary.BardMelody,
        });
        tapArea.OnClick.AddListener(dialog.OnBackgroundTap);
        confirm.OnClick.AddListener(dialog.Confirm);
        cancel.OnClick.AddListener(dialog.Cancel);
        skip.OnClick.AddListener(dialog.Skip);
    }

    /// <summary>
    /// Makes a centred button and moves it to the middle of the board's right edge, y units up or
    /// down. At 300 wide and 180 in, it covers 30 to 330 units from the edge, inside the 360 the
    /// message leaves free.
    /// </summary>
    private static Button AnswerButton(SceneObject board, string name, string key, float y)
    {
        var button = ScreenKit.Button(board, name, Vector2.Zero, new Vector2(300f, 92f), key, fontSize: 40f);
        var rt = (RectTransform)button.Transform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(1f, 0.5f);
        rt.AnchoredPosition = new Vector2(-180f, y);
        return button;
    }
}
