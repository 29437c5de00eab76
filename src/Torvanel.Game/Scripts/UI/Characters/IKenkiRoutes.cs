namespace Torvanel.Game;

/// <summary>Where the kenki windows lead. They never open each other: the home scene does, and remembers the way back.</summary>
public interface IKenkiRoutes
{
    void CharacterMenuButton01();

    void CharacterMenuButton02();

    void CharacterMenuButton03();

    void BackToCharacterMenuTop();

    void CharacterFormationBackButton(int unit_id);

    void CharacterFormationOrganizationButton(int formation_index, int charactor_id);

    void CharacterListABackButton();

    void CharacterListADecisionButton();

    void CharacterListASortButton();

    void ManageRequest_CharacterBookOpen_Personal(ManageParam_CharacterBook_From from, int playerId);

    void ManageRequest_CharacterBookOpen_Book(ManageParam_CharacterBook_From from, int playerId, int evo_idx);

    void EpisodeButton();

    void OpenCharacterEpisodes(UserDataParams_Player kenki);
}

public enum ManageParam_CharacterBook_From { NONE, characterListWindowA, characterListWindowB, characterFormationWindow }
