/*
 * Starts the game, adds a DrawLine component by hand and draws one short horizontal stroke with a
 * simulated finger. The stroke must leave exactly one tagged line object with a single child, and
 * that object has a Rigidbody2D only if gravityCheck was set.
 */
using System.Numerics;
using Sketchfall.Drawing;
using Sketchfall.Platform.Physics;
using Xunit;

namespace Sketchfall.Tests.Drawing;

public class DrawLineTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_older_drawing_keeps_any_stroke_and_gives_it_a_body_only_with_gravity_on(bool gravityCheck, bool hasBody)
    {
        using var game = Lab.Start();
        game.Controller.GoToMainMenu();
        game.Step(3);
        var fx = game.Engine.CreateObject("FX");
        var drawLine = game.Engine.CreateObject("DrawLine").AddComponent<DrawLine>();
        drawLine.lineFX = fx;
        drawLine.gravityCheck = gravityCheck;
        // The component is configured and the menu hidden before the step and the stroke.
        Sketchfall.UI.UIManager.Instance.mainMenuUI.ForceHide();
        game.Step();
        new Finger(game).Draw(new Vector2(-2, 0), new Vector2(-1, 0));
        var line = Assert.Single(game.Engine.FindGameObjectsWithTag(LineManager.LineTag));
        Assert.Equal(1, line.Transform.ChildCount);
        Assert.Equal(hasBody, line.GetComponent<Rigidbody2D>() != null);
    }
}
