/*
 * Defines the fixed choices that describe an event: where something was opened, what the player
 * did, what coins went on. Callers pass a member or leave one in m_TempBox, and the event methods
 * put it among the parameters. Since names end up in the sent data, renaming a member changes what
 * is reported, not just the code.
 */
namespace Brevant.Services;

// The words that callers hand to the builders. Their names are sent with the events: see GetLogTypeString.
public partial class AppEventManager
{
    public enum SessionStartedAs { Resumed, Relaunched, First_Launch }

    /// <summary>
    /// None is the default value and stops SendAppEventPopupLevelCleared from sending; Close is
    /// reported as "X".
    /// </summary>
    public enum StageClearPopupClosedAction { None, Next, Invite, Close }

    public enum AdCompletedStepReached { None, Popup_Opened, Clicked_ADWatching_Button, Completed }

    /// <summary>What coins are spent on, or needed for.</summary>
    public enum CoinCategory
    {
        /// <summary>
        /// Goes through GetCoinCategroyString before it is sent, so check that method when adding a
        /// member.
        /// </summary>
        Null, InGameItem, Life, Move, DailySpin, PlayBonusGame, EventPopup, AutomaticPopup, PreBooster, DailyBonusLevel, RandomBox,
    }

    public enum LevelPlayType
    {
        /// <summary>
        /// Max comes last, so its number, 9, equals the count of members before it; add new ones
        /// ahead of it.
        /// </summary>
        Normal, Hard_Level, Bonus_Level, Friend_Help__y__Normal, Friend_Help__y__Hard_Level, One_Coin, Etc, Daily_Bonus_Level, NULL, Max,
    }

    /// <summary>Where the player came upon an advert.</summary>
    public enum AdAccessedBy
    {
        Life_Icon_from_Lobby,
        No_more_life_Popup,
        No_more_life_Automatic_Popup,
        BounsLevelBall_from_Lobby,
        BounsLevelBall_Automatic_Popup,
        Levelball_from_Lobby,
        GameStart_Automatic_Popup,
        Coin_Store_Popup,
        Coin_Store_Automatic_Popup,
        Coin_ADReward_Popup,
        AD_Booster_Icon_from_Ingame,
        AD_Package_Popup,
        AlienMessage,
        OneCoin_RewardAD_Retry_popup,
        AD_Help_Popup,
        Level_Result_Popup,
        LevelReward_Popup,
        Guest_GameStartPopup_RankingUI,
        LifeMessage,
        StepSpinPopup,
        StepSpinTutorialPopup,
        Level_Clear_Click_Next_Button,
        Etc,
    }

    public enum LifeAccessedBy { Life_Icon_from_Lobby, No_more_life_Automatic_Popup, Message_Center, Friends_Ranking_UI, Etc }

    public enum FacebookLoginFromWhere
    {
        Auto_Popup__x__Cleared_Level_,
        Auto_Popup__x__No_More_Lives,
        Title_Screen,
        Message_Center,
        Heart_Request_Popup,
        Bonus_Level_Popup,
        Leader_Board__x__Game_Start_Popup,
        Leader_Board__x__Game_Result_Popup,
        Leader_Board__x__Lobby_Popup,
        Option_Popup,
        Get_Help_Request_Popup,
        ETC,
    }

    public enum GetPermissionAccessedBy { AcceptDialog = 0, ETC = 9 }

    /// <summary>
    /// SendAppEventGetPermissionPublish counts anything but Impression as an answer, and so would
    /// it a new member.
    /// </summary>
    public enum GetPermissionActionType { Impression, Response_Confirm, Response_Later }

    public enum PlayerAction { Game_Over, Player_Did_Quit, Terminated_Unfinished }

    public enum FreeMovePackPurchasedBy { Free__z_5_Moves_for_First_Time_Failure }
}
