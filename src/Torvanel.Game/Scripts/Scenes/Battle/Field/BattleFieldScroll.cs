/*
 * Brings a wave into view by shifting layers. Progression is meant to be called repeatedly until
 * it returns true: it first slides the kenki layer to 0, then moves enemies and backdrop left by
 * equal distances until the enemy layer is at 0. EnemyLayerPositionReset rearms only the second
 * stage, while InitAtResume marks both as done. Backdrop fades and shakes run as routines beside
 * this.
 */
namespace Torvanel.Game;

/// <summary>Moves the field: the kenki walk in, then the backdrop and the enemies come to meet them. It also shakes it.</summary>
public sealed class BattleFieldScroll : Component, IFieldScroll
{
    private const float ScrollSpeed = 500;
    private const float NextWaveScreens = 1.125f;
    private const float BgChangeDelay = 0.125f;
    private const float BgFadeTime = 0.5f;
    private const float ShakeAmplitude = 24;
    private const float ShakeDecay = 36;
    private const int ShakeFramesPerSide = 2;

    private readonly List<RawImage> BgImageList = [];
    private bool flgKenkiLayerMoveEnd;
    private bool flgEnemyLayerMoveEnd;

    public required Node BgLayerRT { get; init; }
    public required Node EnemyLayerRT { get; init; }
    public required Node KenkiLayerRT { get; init; }
    public required Func<RawImage> NewTile { get; init; }

    /// <summary>Lies over all the tiles. Fading it is far cheaper than tinting them anew in every frame.</summary>
    public required Image BgShade { get; init; }

    public bool IsPlayingShakePerformance { get; private set; }

    private static Vector2 Screen => AppSys.Define.screenSize;

    public void SetBgTexture(Texture? texture)
    {
        if (texture is not { Width: > 0, Height: > 0 })
            return;

        var width = Screen.Y * texture.Width / texture.Height;
        // One tile more than covers the screen is needed, as Advance shifts the layer left by up
        // to a tile. With a screen of 1000 and tiles of 400 the loop stops at four: 1600 less a
        // shift of 400 still covers 1000.
        while (Screen.X > width * (BgImageList.Count - 1))
            BgImageList.Add(BgLayerRT.Add(NewTile()));

        BgLayerRT.X = 0;
        foreach (var (index, tile) in BgImageList.Index())
            (tile.Texture, tile.Node.X, tile.Node.Width) = (texture, width * index, width);
    }

    public void ChangeBgTexture(Texture? texture)
    {
        if (texture is not null && texture != BgImageList.FirstOrDefault()?.Texture)
            StartRoutine(FadeTo(texture));
    }

    public void EnemyLayerPositionReset()
    {
        // Flag and offset belong together: with the flag still set, Progression would return true
        // and leave the enemies off screen.
        EnemyLayerRT.X += NextWaveScreens * Screen.X;
        flgEnemyLayerMoveEnd = false;
    }

    public void InitAtResume()
    {
        (KenkiLayerRT.X, EnemyLayerRT.X) = (0, 0);
        (flgKenkiLayerMoveEnd, flgEnemyLayerMoveEnd) = (true, true);
    }

    public bool Progression()
    {
        var step = ScrollSpeed * Tween.Delta;
        if (!flgKenkiLayerMoveEnd)
        {
            // Whatever passes 0 goes to the next stage, so no distance is lost: from -3 with a
            // step of 8, the kenki stop at 0 and Advance gets 5.
            var reached = KenkiLayerRT.X + step;
            (KenkiLayerRT.X, flgKenkiLayerMoveEnd) = (Math.Min(reached, 0), reached >= 0);
            Advance(Math.Max(reached, 0));
            return false;
        }

        if (flgEnemyLayerMoveEnd)
            return true;

        // Tested before Advance changes X; the shorter last step then lands the layer exactly on
        // 0.
        flgEnemyLayerMoveEnd = EnemyLayerRT.X <= step;
        Advance(Math.Min(step, EnemyLayerRT.X));
        return false;
    }

    public void PlayShakePerformance()
    {
        IsPlayingShakePerformance = true;
        StartRoutine(Shake());
    }

    /// <summary>
    /// Raises the flag without moving anything, so that waiting code already sees a shake. It stays
    /// up until a Shake routine has run down.
    /// </summary>
    public void ReserveShakePerformance() => IsPlayingShakePerformance = true;

    protected override void OnCreated()
    {
        KenkiLayerRT.X -= Screen.X / 2;
        EnemyLayerRT.X += Screen.X;
    }

    private void Advance(float distance)
    {
        EnemyLayerRT.X -= distance;
        // The remainder keeps the sign of its left side, so X stays between minus one tile width
        // and 0. The tiles look alike, which hides the jump back.
        if (BgImageList is [var tile, ..])
            BgLayerRT.X = (BgLayerRT.X - distance) % tile.Node.Width;
    }

    private IEnumerator FadeTo(Texture nextTexture)
    {
        yield return Tween.Hold(BgChangeDelay);
        BgShade.Enabled = true;
        yield return Tween.Over(BgFadeTime, share => BgShade.Alpha = share);
        // Swapped while the shade is at full alpha, which also covers the layer's return to X 0.
        SetBgTexture(nextTexture);
        yield return Tween.Over(BgFadeTime, share => BgShade.Alpha = 1 - share);
        BgShade.Enabled = false;
    }

    private IEnumerator Shake()
    {
        var amplitude = ShakeAmplitude;
        for (var frame = 0; IsPlayingShakePerformance; frame++)
        {
            // Falling from 24 by 36 a second, the shake lasts about two thirds of a second.
            amplitude = Math.Max(amplitude - ShakeDecay * Tween.Delta, 0);
            IsPlayingShakePerformance = amplitude > 0;
            // Two frames down, two frames up: frames 0 and 1 give minus, 2 and 3 plus.
            Node.Y = frame / ShakeFramesPerSide % 2 == 0 ? -amplitude : amplitude;
            yield return null;
        }

        Node.Y = 0;
    }
}
