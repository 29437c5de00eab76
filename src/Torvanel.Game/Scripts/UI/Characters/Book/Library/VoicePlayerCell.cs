/*
 * Shows one voice line and plays it for the kenki on the page. ParseList turns the list text into
 * CellData, Init fills in what depends on the line alone, and SetChara, which needs Init first,
 * decides whether the cell shows and is unlocked. SetChara also keeps the speaker, which the play
 * button hands to the controller.
 */
using System.Globalization;

namespace Torvanel.Game;

/// <summary>One line of the voice list: its title and a play button, or what it takes to unlock it.</summary>
public sealed class VoicePlayerCell : Component
{
    private readonly VoiceSimpleController vsc = new();
    private CellData cellData = null!;
    private (int Person, int VoiceSet) speaker;

    public required Button btnPlay { get; init; }
    public required Label txtNumber { get; init; }
    public required Label txtTitle { get; init; }
    public required Label txtKeyMessage { get; init; }
    public required Image imgKeyIcon { get; init; }
    public required Sprite[] sprKeyIconList { get; init; }

    public void Init(CellData data)
    {
        cellData = data;
        txtNumber.Text = $"{data.sortId}";
        txtTitle.Text = data.title;
        txtKeyMessage.Text = data.playKeyStr;
        // An id of 0 looks up index -1, which yields null, so the icon is hidden.
        imgKeyIcon.Sprite = sprKeyIconList.ElementAtOrDefault(data.playKeyImageId - 1);
        imgKeyIcon.Node.Active = imgKeyIcon.Sprite is not null;
    }

    public void SetChara(UserDataParams_Player kenki, MasterDataParams_Chara form)
    {
        speaker = (form.personId, kenki.voice_change);
        // Asks which forms the person can have, not which are reached: the cell is hidden only if
        // none has the evolution index needed.
        Node.Active = MasterDataManager.Data.FormsFrom(MasterDataParams_Chara.ConvPersonId2BaseCharaMasterId(form.personId))
            .Any(possible => possible.GetEvoIdx() >= cellData.dispKeyEvolveExist);

        // Both conditions must hold. The picture is that of the form on show, so a line can be
        // open for one form and shut for another.
        var unlocked = kenki.like_rank >= cellData.playKeyLikeLv
            && CharacterBookWindow_Lib.HasPicture(form, (GameConst.KenkiStandImageType)cellData.playKeyImageId);
        btnPlay.Interactable = txtTitle.Node.Active = unlocked;
        txtKeyMessage.Node.Active = !unlocked;
    }

    public void Evnet_PushPlayButton()
    {
        // Unloading makes the controller forget the speaker, and the page can come back without being filled again.
        vsc.SetParam(speaker.Person, speaker.VoiceSet, 0);
        vsc.PlayVoice(cellData.assetId);
    }

    public void UnloadVoice() => vsc.UnloadVoice();

    /// <summary>A line of the voice list text, in the order of its columns.</summary>
    public sealed record CellData(int sortId, string title, int assetId, int playKeyImageId, int playKeyLikeLv, int dispKeyEvolveExist)
    {
        public string playKeyStr
        {
            get
            {
                // Rank 3 with picture 1 gives "好感度3 & 負傷絵登録で開放"; with neither condition the text
                // is empty.
                List<string> conditions = playKeyLikeLv > 0 ? [string.Format(CultureInfo.InvariantCulture, "好感度{0}", playKeyLikeLv)] : [];
                if (playKeyImageId > 0)
                    conditions.Add(playKeyImageId switch { 1 => "負傷", 2 => "酩酊", 3 => "入浴", _ => "" } + "絵登録");

                return conditions.Count > 0 ? $"{string.Join(" & ", conditions)}で開放" : "";
            }
        }

        /// <summary>
        /// Lines that start with # or have fewer than six fields are dropped. Equal sort numbers
        /// keep the order of the text, as OrderBy is stable.
        /// </summary>
        public static IEnumerable<CellData> ParseList(string text) => text.ReplaceLineEndings("\n").Split('\n')
            .Where(line => !line.StartsWith('#')).Select(ParseData).OfType<CellData>().OrderBy(data => data.sortId);

        /// <summary>
        /// "2,Hello,10,1,3,0" gives sort 2, asset 10, picture 1, rank 3 and evolution 0. Further
        /// fields are ignored, and a comma in the title would shift those after it.
        /// </summary>
        public static CellData? ParseData(string line) =>
            line.Split(',') is [var sort, var title, var asset, var image, var like, var evolution, ..]
                ? new CellData(Number(sort), title, Number(asset), Number(image), Number(like), Number(evolution))
                : null;

        private static int Number(string field) => int.Parse(field, CultureInfo.InvariantCulture);
    }
}
