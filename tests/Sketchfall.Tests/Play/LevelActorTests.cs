/*
 * Boots the game into the lab level and steps it frame by frame, reading counters and properties
 * straight off the live actors: the cat's eating and licking, the hurt flash, and the material of
 * a drawn line. Each test starts its own game and disposes it at the end. Timings are counted in
 * frames, with 60 frames to a second.
 */
using Sketchfall.Drawing;
using Sketchfall.Play;
using Sketchfall.Platform.Rendering;
using Xunit;

namespace Sketchfall.Tests.Play;

public class LevelActorTests
{
    [Fact]
    public void The_cat_eats_once_and_its_crumbs_fly_when_the_cake_reaches_its_mouth_a_second_later()
    {
        using var game = Lab.Start();
        var cat = game.Engine.FindObjectOfType<FinishObject>()!;
        var eats = 0;
        GamePlayManager.Instance.OnPlayerCollectAllObjects += () => eats++;
        new Finger(game).Draw(Lab.Hint);
        game.StepUntil(() => Lab.Cake.isEaten, 300);
        Assert.Equal("eat", cat.anim.CurrentClip);
        Assert.Equal(0, cat.eatParticles.TotalEmitted);
        // 59 frames after the bite is just short of a second, so no crumbs may have flown. The two
        // further frames below reach 61, just past it.
        game.Step(59);
        Assert.Equal(0, cat.eatParticles.TotalEmitted);
        game.Step(2);
        Assert.InRange(cat.eatParticles.TotalEmitted, 3, 9);
        Assert.Equal(1, eats);
        Assert.Equal(1, game.Messages.Count(m => m.StartsWith("Eat element: ")));
    }

    [Fact]
    public void The_cat_licks_only_after_its_shortest_pause()
    {
        using var game = Lab.Start();
        var licker = game.Engine.FindObjectOfType<CatAnimRandomLick>()!;
        var before = licker.anim.TriggerCount;
        // Stops 10 frames short of the shortest pause. The second run ends 10 frames past the
        // longest one, so a lick must have fallen between the two.
        game.Step((int)(licker.minTime * 60) - 10);
        Assert.Equal(before, licker.anim.TriggerCount);
        game.Step((int)((licker.maxTime - licker.minTime) * 60) + 20);
        Assert.True(licker.anim.TriggerCount > before);
    }

    [Fact]
    public void A_flash_with_the_defaults_shows_three_white_flashes_of_one_frame_each()
    {
        using var game = Lab.Start();
        var target = game.Engine.CreateObject("Flashing");
        target.AddComponent<SpriteRenderer>();
        var flash = target.AddComponent<HurtFlashEffect>();
        game.Step();
        flash.Flash();
        var block = new MaterialPropertyBlock();
        var phases = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            // The phase is read before stepping, so the first entry is the state right after
            // Flash(). The last two zeros show that no fourth flash follows.
            target.GetComponent<SpriteRenderer>()!.GetPropertyBlock(block);
            phases.Add(block.GetFloat("_FillPhase"));
            game.Step();
        }
        Assert.Equal(new[] { 1f, 0f, 1f, 0f, 1f, 0f, 0f, 0f }, phases);
        Assert.Equal(flash.flashColor, block.GetColor("_FillColor"));
    }

    [Fact]
    public void Drawn_lines_glow_in_their_own_copy_of_the_shared_material()
    {
        using var game = Lab.Start();
        var finger = new Finger(game);
        // The finger stays down, so CurrentLine is the stroke still being drawn.
        finger.Down(new System.Numerics.Vector2(-9, 2));
        var lines = game.Engine.FindObjectOfType<LineManager>()!;
        var renderer = lines.CurrentLine!.GetComponent<LineRenderer>()!;
        Assert.NotSame(lines.line, renderer.Material);
        Assert.True(renderer.Material.IsKeywordEnabled("_EMISSION"));
        Assert.Equal(lines.lineColor, renderer.Material.EmissionColor);
        Assert.Equal(lines.lineHeight, renderer.StartWidth);
    }
}
