/*
 * Checks how a view swaps its eyes and mouth for a named expression and returns to the look set by
 * CharacterAppearance. SetExpression acts on a single view, so the tests take one from Views.
 * Expressions is an editable list on that view, which the last test shortens to reach the guard on
 * its size.
 */
using Assets.Lattimer.Common.CharacterScripts;

namespace Assets.Quorvale.Scripts.Tests.Kits;

public class ExpressionTests : KitTest
{
    [Fact]
    public void Every_view_has_the_three_basic_faces()
    {
        var character = NewCharacter();
        Assert.All(character.Parts, v => Assert.Equal(new[] { "Default", "Angry", "Dead" }, v.Expressions.Select(e => e.Name)));
    }

    [Fact]
    public void A_face_shows_its_pictures_and_default_brings_the_look_back()
    {
        var character = NewCharacter();
        new CharacterAppearance { Eyes = "Girl" }.Setup(character);
        var front = character.Views.First();

        front.SetExpression("Dead");
        Assert.Equal("Dead", front.Expression);
        Assert.Equal("Pellwyn/Expressions/Dead/FrontEyes", front.EyesRenderer!.Sprite!.Name);
        Assert.Equal("Pellwyn/Expressions/Dead/FrontMouth", front.MouthRenderer!.Sprite!.Name);

        // Initializing again must keep the current expression, so the eyes stay "Dead" and do not
        // revert to "Girl".
        front.Initialize();
        Assert.Equal("Pellwyn/Expressions/Dead/FrontEyes", front.EyesRenderer.Sprite!.Name);

        front.SetExpression("Default");
        Assert.Equal("Pellwyn/Eyes/Girl/FrontEyes", front.EyesRenderer.Sprite!.Name);
    }

    [Fact]
    public void The_back_view_has_no_face_to_change()
    {
        var back = NewCharacter().Views.ElementAt(1);
        Assert.Null(back.EyesRenderer);

        // With no eyes renderer the call is ignored without an exception, and the stored
        // expression stays as it was.
        back.SetExpression("Angry");

        Assert.Equal("Default", back.Expression);
    }

    [Fact]
    public void Fewer_than_three_faces_or_an_unknown_face_fail()
    {
        var front = NewCharacter().Views.First();
        Assert.Throws<InvalidOperationException>(() => front.SetExpression("Sleepy"));

        // Index 2 is "Dead". "Default" is still in the list, so the failure comes from the count
        // and not from an unknown name.
        front.Expressions.RemoveAt(2);
        var e = Assert.Throws<InvalidOperationException>(() => front.SetExpression("Default"));
        Assert.Equal("Character must have at least 3 basic expressions: Default, Angry and Dead.", e.Message);
    }
}
