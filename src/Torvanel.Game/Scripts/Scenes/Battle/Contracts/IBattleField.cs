namespace Torvanel.Game;

/// <summary>The scrolling backdrop with the two layers of figures.</summary>
public interface IFieldScroll
{
    bool IsPlayingShakePerformance { get; }

    void SetBgTexture(Texture? texture);

    void ChangeBgTexture(Texture? texture);

    void EnemyLayerPositionReset();

    void InitAtResume();

    /// <summary>One frame of the march; true once both sides stand in place.</summary>
    bool Progression();

    void PlayShakePerformance();

    void ReserveShakePerformance();
}

/// <summary>The grid of one side. Its node is the layer of that side's figures.</summary>
public interface IUnitAnchor : IElement
{
    void PlacementUnit(Node unitObj, int offsetFront, int offsetTop);
}

/// <summary>The short animations that play on figures.</summary>
public interface IFieldEffects
{
    bool CheckExist(BattleFieldEffectMgr.FieldEffectType type);

    void Play(BattleFieldEffectMgr.FieldEffectType type, BattleFieldEffectMgr.Args? args);

    bool IsPlaying();
}

/// <summary>The numbers that float over figures.</summary>
public interface IDamageNumbers
{
    void FireDamageObj(float px, float py, int value, BattleFieldUiDamageMgr.ValueType type, bool totalMode, string? subMessage);

    void FireMissObj(float px, float py);
}

/// <summary>Counts the turns of a wave, or counts a turn limit down.</summary>
public interface ITurnDisplay
{
    int turnCount { get; }

    bool isFirstTurn { get; }

    void InitData(BattleMain.SuspendData? rd);

    /// <summary>True when the turn limit has run out.</summary>
    bool ProgTurn();

    void ContinueReset();

    bool IsOverLimit();

    void SetDisp(bool dispFlg);
}

/// <summary>The wave label.</summary>
public interface IWaveDisplay
{
    void SetWaveNum(int now, int max);
}
