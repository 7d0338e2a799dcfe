using System.Numerics;
using Sketchfall.Audio;
using Sketchfall.Platform.Physics;
using Sketchfall.Platform.Randomness;
using Sketchfall.Platform.Rendering;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Tweening;

namespace Sketchfall.Play;

/// <summary>A cake: a round body that the cat eats. Tracks whether any camera still sees it.</summary>
public sealed class CollectableItem : Component, IVisibilityListener
{
    public string[] sprites = Array.Empty<string>();
    public SpriteRenderer image = null!;
    public Rigidbody2D myBody = null!;
    public CircleCollider2D myCollider = null!;
    public bool isVisible = true;

    private Transform myTrans = null!;

    protected override void Awake()
    {
        myTrans = Transform;
        // Swept like the line: two cakes landing together in a cup would otherwise sink into each other and one be thrown out.
        myBody.IsBullet = true;
    }

    protected override void Start()
    {
        if (sprites.Length > 0) image.Sprite = sprites[GameRandom.Shared.Range(0, sprites.Length)];
    }

    public void OnBecameVisible() => isVisible = true;

    public void OnBecameInvisible() => isVisible = false;

    /// <summary>Makes the item whole again: solid and simulated.</summary>
    public void ResetState()
    {
        myCollider.Enabled = true;
        myBody.Simulated = true;
    }

    /// <summary>The eat effect: the item stops being physical and flies, shrinking, into <paramref name="pt"/>.</summary>
    public void PlayDestroyEffect(Transform pt, float time, Action? onFinish)
    {
        SFX.CakeAte();
        myBody.Simulated = false;
        myCollider.Enabled = false;
        myTrans.TweenScale(Vector3.Zero, time);
        myTrans.TweenPosition(pt.Position, time).OnComplete(() => onFinish?.Invoke());
    }
}
