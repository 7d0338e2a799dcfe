/*
 * Watches the coin balance through an R3 subscription made in Start and rewrites the label when it
 * changes, until destruction ends the subscription.
 */
using System.Globalization;
using R3;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.UI;
using Sketchfall.Progress;

namespace Sketchfall.UI;

/// <summary>A live coin counter: its text follows the balance in the frame it changes.</summary>
public sealed class CoinsViewUI : Component
{
    public UIText coinsAmount = null!;

    private GameData gameData = null!;
    private IDisposable? watch;

    protected override void Start()
    {
        gameData = GameData.Instance;
        // Subscribing also emits the current balance, so the label is filled before any coin is
        // earned or spent.
        watch = Observable.EveryValueChanged(gameData, d => d.Coins, Engine.FrameProvider).Subscribe(_ => UpdateAmount());
    }

    protected override void OnDestroy() => watch?.Dispose();

    public void UpdateAmount() => coinsAmount.Text = gameData.Coins.ToString(CultureInfo.InvariantCulture);
}
