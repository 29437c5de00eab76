namespace Torvanel.Game;

/// <summary>A figure and up to five skill names sweep by. Add it to a shown parent and call Init: it removes itself.</summary>
public sealed class SkillCutIn : Component
{
    public const string StartParameter = "start";

    private bool end_flg;

    public delegate void OnCompleteDelegate(string result);

    public required NamePlate[] skill_obj { get; init; }
    public required Image chara_img { get; init; }
    public required Animator Animator { get; init; }

    /// <summary>Called once with "end", unless the scene goes first.</summary>
    public OnCompleteDelegate? CompleteHandler { get; set; }

    /// <summary>The ids name battle skills when <paramref name="btl_flg"/> is set, else building skills.</summary>
    public void Init(Sprite? chara_sprite, int[] skill_id, bool btl_flg)
    {
        chara_img.Sprite = chara_sprite;
        for (var i = 0; i < skill_obj.Length; i++)
        {
            if (i < skill_id.Length)
                SetSkillName(skill_id[i], skill_obj[i], btl_flg);
            else
                skill_obj[i].Show(null);
        }

        StartRoutine(CutInStart());
    }

    public void Init(Sprite? chara_sprite, string[] skill_name, bool isPlayerSide)
    {
        chara_img.Sprite = chara_sprite;
        for (var i = 0; i < skill_obj.Length; i++)
            skill_obj[i].Show(i < skill_name.Length ? skill_name[i] ?? "" : null);

        if (!isPlayerSide)
            TurnToEnemySide();

        StartRoutine(CutInStart());
    }

    public void AnimationEnd() => end_flg = true;

    /// <summary>A battle skill when <paramref name="btl_flg"/> is set, else a building skill; a line without a row stays empty.</summary>
    public static void SetSkillName(int skill_id, NamePlate skill_text, bool btl_flg) => skill_text.Show(
        (btl_flg ? MasterDataManager.mdr1031.GetSkill(skill_id)?.name : MasterDataManager.mdr1041.GetSkill(skill_id)?.name) ?? "");

    private static void Mirror(IElement element) => element.Node.Scale *= new Vector2(-1, 1);

    // The picture and the names are mirrored back, so that only the arrangement changes sides.
    private void TurnToEnemySide()
    {
        Mirror(this);
        Mirror(chara_img);
        chara_img.Node.Size = new Vector2(chara_img.Node.Width);
        foreach (var line in skill_obj)
            Mirror(line.Caption);
    }

    private IEnumerator CutInStart()
    {
        Animator.SetBool(StartParameter, true);

        // A sound plays at most once a frame, so each line takes a frame of its own.
        for (var lines = skill_obj.Count(line => line.Node.Active); lines > 0; lines--)
        {
            AudioControlModule.Instance.PlaySe("Sounds/se/se_011");
            yield return null;
        }

        yield return Wait.Until(() => end_flg);
        CompleteHandler?.Invoke("end");
        Node.Destroy();
    }
}
