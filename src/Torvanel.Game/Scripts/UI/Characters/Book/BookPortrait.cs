/*
 * Switches the book's figure between two nodes, one active at a time. ShowStand records the
 * picture type before it calls Load, which reads that type and fetches both the stand sprite and
 * the chibi texture, so ShowChibi only has to choose a part of the sheet. Update flips the chibi's
 * two frames while its node is active.
 */
using static Torvanel.Model.GameConst;

namespace Torvanel.Game;

/// <summary>The figure in the book: a stand picture, or the chibi in a pose of two frames.</summary>
public sealed class BookPortrait : Component
{
    private const float SecondsAFrame = 1;
    private const float FrameWidth = 1 / 4f;
    private const float FrameHeight = 1 / 3f;

    private KenkiStandImageType img_type;
    private float chibi_anm_time;
    private float chibi_offset = FrameWidth;

    public required Node StandRoot { get; init; }
    public required Image Stand { get; init; }

    /// <summary>Clouds of steam over the bath picture. Each further bath takes the last one away.</summary>
    public required Node[] BathCovers { get; init; }

    public required RawImage Chibi { get; init; }

    public void ShowStand(MasterDataParams_Chara form, KenkiStandImageType type)
    {
        img_type = type;
        Load(form);
        Chibi.Node.Active = false;
        StandRoot.Active = true;
    }

    public void ShowChibi(int pose)
    {
        // Each row of the sheet holds two poses of two frames, and row 0 has the highest Y. Pose 3
        // gives row 1, column 1, so its first frame starts at X 0.5, Y 1/3.
        var (row, column) = Math.DivRem(pose, 2);
        chibi_anm_time = 0;
        // The first step must go right again, or a pose chosen in mid-cycle would leave its own
        // pair of frames.
        chibi_offset = FrameWidth;
        Chibi.Uv = new Rect(column * 2 * FrameWidth, (2 - row) * FrameHeight, FrameWidth, FrameHeight);
        Chibi.Node.Active = true;
        StandRoot.Active = false;
    }

    public void Load(MasterDataParams_Chara form)
    {
        var baths = UserDataManager.GetCollection().GetCharacterDataByCharacterId(form.id)?.spa_flag ?? 0;
        // No record counts as no baths. Cover 2 goes at ClearAir - 2 baths, cover 0 at ClearAir.
        foreach (var (index, cover) in BathCovers.Index())
            cover.Active = img_type == KenkiStandImageType.BATH && baths < Steam.ClearAir - index;

        AssetLoaderModule.Instance.LoadAndSetSprite(form.GetImageAddr_Stand(img_type), Stand, objResize: false);
        AssetLoaderModule.Instance.LoadAndSetTexture(form.GetImageAddr_Chibi(), Chibi);
    }

    protected override void Update()
    {
        if (!Chibi.Node.Active || (chibi_anm_time += Time.Delta) <= SecondsAFrame)
            return;

        chibi_anm_time = 0;
        Chibi.Uv = Chibi.Uv with { X = Chibi.Uv.X + chibi_offset };
        chibi_offset = -chibi_offset;
    }
}
