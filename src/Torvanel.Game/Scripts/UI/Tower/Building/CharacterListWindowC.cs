/*
 * Runs the window where a crew is put together for a construction. Init picks the crew, loads its
 * members into FormationArray and rebuilds the tabs, the list and the slots. Taps then change only
 * FormationArray, and each change ends in ChangeFormationChibiChara, which redraws the slots, the
 * costs and the start button. Nothing reaches the tables until SaveCrew sends the edit, which a
 * change of tab or a start does first. A start chains its requests, with each one sent from the
 * success of the one before.
 */
namespace Torvanel.Game;

/// <summary>Picks a crew of up to five kenki for a construction, and starts it. Edits are saved by a start or a change of crew.</summary>
public sealed class CharacterListWindowC : Component
{
    private const int CrewSize = UserDataParams_FormationArch.MemberCount;

    /// <summary>
    /// Pairs each kenki with its icon in the list. SetListView refills it, and Sort and ButtonDown
    /// find icons through it rather than through the node tree.
    /// </summary>
    private readonly List<(UserDataParams_Player Kenki, CharacterIconButton Icon)> icon = [];
    /// <summary>
    /// The crew as edited, which may differ from the saved one. It has no gaps: when the second of
    /// four members leaves, the third and fourth move up a place.
    /// </summary>
    private List<UserDataParams_Player> FormationArray = [];
    /// <summary>
    /// Null until Init has run, so nothing that reads it may be called earlier.
    /// </summary>
    private Construction work = null!;
    private KenkiSortUtil.SortKey sortType;
    private int now_unitID;

    /// <summary>The home scene, which is made after its windows.</summary>
    public required Func<SceneHome> Home { get; init; }

    public SceneHome scene_home => Home();

    public required Node Content { get; init; }
    public required Func<CharacterIconButton> CharaIconButton { get; init; }
    public required Sprite[] sort_icon { get; init; }
    public required Image sort_button_obj { get; init; }

    /// <summary>By crew number - 1.</summary>
    public required Button[] tab { get; init; }

    public required Sprite select_tab_sprite { get; init; }
    public required Sprite active_tab_sprite { get; init; }
    public required CrewSlot[] chibi_chara { get; init; }
    public required Label CrewPower { get; init; }
    public required Node BusyNotice { get; init; }
    public required ConstructionPanel Panel { get; init; }
    public required Button StartButton { get; init; }

    private static UserDataReader_ArchFormation Crews => UserDataManager.GetArchFormation();
    private static int CrewCount => UserDataManager.GetMainData().formationNumArch;
    private static AudioControlModule Audio => AudioControlModule.Instance;

    /// <summary>
    /// Computed anew at each read from the edited crew, so costs follow a tap before anything is
    /// saved.
    /// </summary>
    private float[] skill_point => BuildMath.GetSkillPoint(FormationArray);

    /// <summary>Opens on the crew asked for or, while that one works and another is free, on a later one.</summary>
    public void Init(int unit_id, Construction construction)
    {
        (now_unitID, work) = (unit_id, construction);
        // With crew 1 at work and crew 2 free, a request for 1 opens on 2. Without the test for a
        // free crew the search would have nothing to stop at, so the busy crew is then shown with
        // its notice.
        while (IsWorking(now_unitID) && ArchBg.HasFreeCrew())
            now_unitID++;

        sortType = KenkiSortUtil.FromOption(UserDataManager.Option_MenuSortKenkiAtFormationArch);
        // Must come before SetListView and ChangeFormationChibiChara, which both read
        // FormationArray. The sort key above is likewise needed by the Sort that ends SetListView.
        ArchUnitSettings(now_unitID);
        CheckUnitOperation(now_unitID);
        TabSettings();
        SetListView();
        ChangeFormationChibiChara();
    }

    /// <summary>Reads the tables again, which drops unsaved edits.</summary>
    public void Reset()
    {
        if (Node.Active)
            Init(now_unitID, work);
    }

    public void ChangeUnitTab(int index)
    {
        if (index == now_unitID)
            return;

        Audio.PlaySeSwitch();
        // The edit is saved under the old number, as now_unitID changes only in Init. If the save
        // is refused, Init does not run and the window stays on the present crew with its edits.
        SaveCrew(() => Init(index, work));
    }

    /// <summary>
    /// The index must be that of a filled place, since indexing past the crew's last member throws.
    /// </summary>
    public void ChibiKenkiTapOut(int index) => ButtonDown(FormationArray[index]);

    public void SortButtonAction()
    {
        Audio.PlaySeSwitch();
        sortType = sortType.Next();
        Sort();
    }

    public void BackButton()
    {
        // The sort key is stored on leaving, here and in ArchButton, and Init reads it back.
        UserDataManager.Option_MenuSortKenkiAtFormationArch = (int)sortType;
        if (!work.IsNewBuild)
        {
            scene_home.Button03(false);
            return;
        }

        Audio.PlaySeSwitch();
        Node.Active = false;
        scene_home.OpenBuildMenu(work.req_floor_no, work.MenuTab);
    }

    public void ArchButton()
    {
        UserDataManager.Option_MenuSortKenkiAtFormationArch = (int)sortType;
        // Blocks a second press while the requests run. ArchInfoSet sets the button again, which
        // is also how a refusal gives it back.
        StartButton.Interactable = false;
        Audio.PlaySeDecide();
        // Copies for the callbacks, which run later, when the fields may have changed.
        // IsRenovation in particular reads the floor table: a new build on an empty floor gives
        // false now, but would give true once that floor is listed.
        var (job, crew, renovation) = (work, now_unitID, work.IsRenovation);
        SaveCrew(() => SpendPermit(job.req_floor_id, () =>
            ApiGateway.BldStartWork(
                job.req_floor_no, job.req_floor_id, renovation, crew, OnSuccess(() => HandOverToTower(job, crew, renovation)))));
    }

    private void ArchUnitSettings(int formation_no) => FormationArray = MembersOf(formation_no);

    private void CheckUnitOperation(int unit_id) => BusyNotice.Active = IsWorking(unit_id);

    /// <summary>
    /// A crew without a record counts as not working.
    /// </summary>
    private static bool IsWorking(int crew) => Crews.GetFormationData(crew) is { isWorking: true };

    private static List<UserDataParams_Player> MembersOf(int crew) => ArchBg.MembersOf(Crews.GetFormationData(crew));

    // After a refusal the start is offered again: in the tutorial it is the only control within reach.
    private ApiResultDelegate OnSuccess(Action next) => result =>
    {
        // The reply may come after the window is gone, and then neither branch may touch its
        // nodes.
        if (!IsDestroyed)
            (result.isSuccess ? next : ChangeFormationChibiChara)();
    };

    /// <summary>
    /// Sends one id for each of the five places, with 0 for an empty one: members 12 and 7 go out
    /// as 12, 7, 0, 0, 0.
    /// </summary>
    private void SaveCrew(Action next) => ApiGateway.BldTeamEdit(
        now_unitID, [.. Enumerable.Range(0, CrewSize).Select(place => FormationArray.ElementAtOrDefault(place)?.player_id ?? 0)],
        OnSuccess(next));

    private void SpendPermit(int kind, Action next)
    {
        // A kind that needs no permit goes straight on without a request. Otherwise one permit is
        // taken, and the next step waits for that to succeed.
        if (BuildRules.PermitFor(kind) is { } permit)
            ApiGateway.AddItem(GameConst.ObjectDataCategory.item, permit, -1, OnSuccess(next));
        else
            next();
    }

    /// <summary>One of the crew speaks, and the tower view takes over as soon as her voice has been fetched.</summary>
    private void HandOverToTower(Construction job, int crew, bool renovation)
    {
        // Read from the tables, which hold the crew just saved. It must not be empty, because a
        // speaker is drawn from it; RequiredMterialsCheck keeps the start button off for an empty
        // crew.
        var members = MembersOf(crew).ToArray();
        var forms = Array.ConvertAll(members, member => member.GetMasterDataForVisualCustom()?.id ?? 0);
        var speaker = members[Rng.Range(0, members.Length)];
        var voice = GameConst.VoiceId.Home_DecideArch(speaker.flgDrunk);
        TutorialControlModule.Instance.SetEvent(TutorialControlModule.Event.Home_StartBuild);
        AssetLoaderModule.Instance.LoadRequestAddr(speaker.GetVoiceAddr(voice) ?? "", _ =>
        {
            Audio.PlaySceneVoice(speaker, voice, 0);
            scene_home.ShowConstructionStart(job.req_floor_no, forms, renovation, job.IsNewBuild);
        }, AssetLoaderModule.Slot.SCENE);
    }

    private void TabSettings()
    {
        foreach (var (index, button) in tab.Index())
        {
            // Tabs count from 0 and crews from 1, so tab 0 stands for crew 1.
            button.Target!.Sprite = index + 1 == now_unitID ? select_tab_sprite : active_tab_sprite;
            // With two crews owned, only the first two tabs can be pressed, and a crew at work
            // cannot be chosen even then.
            button.Interactable = index < CrewCount && !IsWorking(index + 1);
        }
    }

    private void SetListView()
    {
        // Members of the other crews. They carry the same mark as this crew's own but cannot be
        // tapped, so a kenki is not put in two crews from here.
        var taken = Enumerable.Range(1, CrewCount).Where(crew => crew != now_unitID).SelectMany(MembersOf).ToHashSet();
        Content.DestroyChildren();
        icon.Clear();
        foreach (var kenki in UserDataManager.GetPlayer().GetPlayerDataList())
        {
            var button = Content.Add(CharaIconButton()).Named($"Kenki {kenki.player_id}");
            button.SetIconImage(kenki, evoKey: -1);
            button.SetCondition(kenki.condition);
            CrewSlot.ShowSkill(button.SkillTag, kenki.GetMasterData());
            button.SetOrganizeMarkVisible(taken.Contains(kenki) || FormationArray.Contains(kenki));
            button.Node.Get<Button>().Interactable = !taken.Contains(kenki);
            button.SetEvent_PushIcon((_, _) => ButtonDown(kenki));
            icon.Add((kenki, button));
        }

        Sort();
    }

    private void Sort()
    {
        sort_button_obj.Sprite = sort_icon[(int)sortType];
        // Moving each icon to the end, highest key first, leaves them in descending order: keys
        // 30, 50, 40 are moved as 50, 40, 30. Equal keys keep the order of the player list, as the
        // sort is stable.
        foreach (var (_, button) in icon.OrderByDescending(entry => KenkiSortUtil.GetSortKeyValue(sortType, entry.Kenki)))
        {
            button.Node.MoveToLast();
            button.SetStatusText(sortType);
        }
    }

    /// <summary>A member leaves the crew, and anyone else joins it if there is room.</summary>
    private void ButtonDown(UserDataParams_Player kenki)
    {
        Audio.PlaySeSwitch();
        // Remove reports whether the kenki was a member, so one tap either takes out or adds. With
        // five in the crew a sixth is not added, and the redraw below changes nothing.
        if (!FormationArray.Remove(kenki) && FormationArray.Count < CrewSize)
            FormationArray.Add(kenki);

        // Expects the kenki to be in the list, since a failed Find gives an entry whose icon is
        // null.
        icon.Find(entry => entry.Kenki == kenki).Icon.SetOrganizeMarkVisible(FormationArray.Contains(kenki));
        ChangeFormationChibiChara();
    }

    private void ChangeFormationChibiChara()
    {
        foreach (var (place, slot) in chibi_chara.Index())
            slot.Show(FormationArray.ElementAtOrDefault(place));

        ArchInfoSet();
    }

    /// <summary>What the construction costs and takes with the crew as it stands.</summary>
    private void ArchInfoSet()
    {
        var build_point = BuildMath.GetBuildPoint(FormationArray);
        // The label drops the fraction, while the panel gets the full value: 120.7 reads as 120.
        CrewPower.Text = $"{(int)build_point}";
        Panel.Show(work, build_point, skill_point);
        StartButton.Interactable = !IsWorking(now_unitID) && RequiredMterialsCheck();
    }

    private bool RequiredMterialsCheck()
    {
        var formation_empty_check_flg = FormationArray.Count == 0;
        // Uses the same reduced costs as the panel, so a change of crew alone can allow the start:
        // with 8 held, a cost of 10 passes once the crew cuts it to 8.
        return !formation_empty_check_flg
            && BuildRules.Costs(work.RankRow, skill_point).All(cost => UserDataManager.GetItemList().GetItemNum(cost.Item) >= cost.Quantity);
    }
}
