/*
 * Checks the decision behind the back key as a table, without building a screen. Each row gives
 * the state of loading, battle and pause along with the open screens, and expects one action and
 * the index of the screen it applies to. The sample screens below are plain values, so a row can
 * vary a single flag through a with expression.
 */
using Assets.Quorvale.Scripts.Interface;

namespace Assets.Quorvale.Scripts.Tests.Screens;

public class BackKeyRuleTests
{
    private static readonly BackKeyScreen Plain = new(false, true, false, false, false, false, false);
    /// <summary>
    /// Differs from Plain only in having somewhere to return to, which turns Nothing into
    /// OpenReturnTo.
    /// </summary>
    private static readonly BackKeyScreen WithReturn = Plain with { HasReturnTo = true };
    /// <summary>
    /// Pause and Popup differ in the sixth flag only. Both answer with CloseModal while modal; the
    /// flag's case shows once Pause is made non-modal, where the answer is ClosePauseMenu.
    /// </summary>
    private static readonly BackKeyScreen Pause = new(true, true, false, false, false, true, false);
    private static readonly BackKeyScreen Popup = new(true, true, false, false, false, false, false);
    private static readonly BackKeyScreen Question = new(true, true, true, true, true, false, false);
    /// <summary>
    /// With Cancel hidden the back key confirms instead, so a message with a single button can
    /// still be answered.
    /// </summary>
    private static readonly BackKeyScreen Message = Question with { CancelShown = false };
    /// <summary>
    /// With neither button shown the action is Nothing but the index is still 0: the dialog takes
    /// the key and no screen below it is tried.
    /// </summary>
    private static readonly BackKeyScreen NoButtons = Question with { CancelShown = false, ConfirmShown = false };
    private static readonly BackKeyScreen CancelOnly = Question with { ConfirmShown = false };

    /// <summary>
    /// The index is a position in the screens array, where the latest screen stands last: of
    /// Question and Popup, index 1 answers. It is -1 when no screen is concerned, as when nothing
    /// is open, a load is pending or the pause menu has to open. A pending load wins over
    /// everything, even an open question. A running battle without a pause opens the pause menu
    /// even over a popup, while a completed battle follows the ordinary screen rules.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool, BackKeyScreen[], BackAction, int> Scenarios => new()
    {
        // name, load pending, battle running, battle completed, pause open, open screens | action, screen index
        { "nothing open", false, false, false, false, [], BackAction.Nothing, -1 },
        { "main menu without return", false, false, false, false, [Plain], BackAction.Nothing, 0 },
        { "screen with return", false, false, false, false, [WithReturn], BackAction.OpenReturnTo, 0 },
        { "popup over a screen", false, false, false, false, [WithReturn, Popup], BackAction.CloseModal, 1 },
        { "question", false, false, false, false, [Plain, Question], BackAction.CancelDialog, 1 },
        { "cancel only", false, false, false, false, [CancelOnly], BackAction.CancelDialog, 0 },
        { "update message confirms", false, false, false, false, [Plain, Message], BackAction.ConfirmDialog, 1 },
        { "dialog without buttons", false, false, false, false, [NoButtons], BackAction.Nothing, 0 },
        { "the latest modal answers", false, false, false, false, [Question, Popup], BackAction.CloseModal, 1 },
        { "a question over a popup", false, false, false, false, [Popup, Question], BackAction.CancelDialog, 1 },
        { "battle without pause", false, true, false, false, [], BackAction.OpenPauseMenu, -1 },
        { "battle with a popup, no pause", false, true, false, false, [Popup], BackAction.OpenPauseMenu, -1 },
        { "battle with pause", false, true, false, true, [Pause], BackAction.CloseModal, 0 },
        { "leave question over pause", false, true, false, true, [Pause, Question], BackAction.CancelDialog, 1 },
        { "battle over: reward screen stays", false, true, true, false, [Plain], BackAction.Nothing, 0 },
        { "battle over, reward with return", false, true, true, false, [WithReturn], BackAction.OpenReturnTo, 0 },
        { "non-modal pause closes", false, true, false, true, [Pause with { Modal = false }], BackAction.ClosePauseMenu, 0 },
        { "load pending", true, false, false, false, [Question], BackAction.Nothing, -1 },
        { "load pending in battle", true, true, false, false, [], BackAction.Nothing, -1 },
        { "closed screens are skipped", false, false, false, false, [Plain with { Opened = false }, WithReturn], BackAction.OpenReturnTo, 1 },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void The_back_key_takes_the_first_rule_that_applies(string name, bool loadPending, bool battle, bool completed, bool pauseOpen,
        BackKeyScreen[] screens, BackAction action, int index)
    {
        // Action and index are compared as one pair, so the right action on the wrong screen fails
        // as well. The name takes no part in the decision and only labels the row.
        Assert.Equal((action, index), BackKeyRule.Decide(loadPending, battle, completed, pauseOpen, screens));
        Assert.NotEmpty(name);
    }
}
