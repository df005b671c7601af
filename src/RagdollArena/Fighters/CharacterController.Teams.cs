using RagdollArena.Core;
using RagdollArena.Platform.Scene;
using RagdollArena.Services;

namespace RagdollArena.Fighters;

public sealed partial class CharacterController
{
    // The handlers this fighter subscribed, so that it can leave the lists by itself.
    private Action[]? teamHandlers;
    private bool inTeamLists;

    /// <summary>True when a <see cref="GameManager"/> exists and its battle has started.</summary>
    private static bool BattleRunning() => GameManager.Instance?.isBattle == true;

    /// <summary>
    /// Adds one handler to each of the sixteen team lists, in the set-up order. Each handler runs
    /// only while this fighter is in the lists: dying or being destroyed takes it out again, and
    /// nobody else's handlers are touched.
    /// </summary>
    private void SubscribeTeamLists()
    {
        var gm = GameManager.Instance;
        if (gm is null) return;
        inTeamLists = true;
        Action Guard(Action op) => () => { if (inTeamLists && this.Exists()) op(); };
        teamHandlers =
        [
            Guard(Battle_L), Guard(Battle_R), Guard(WaitStab_L), Guard(WaitStab_R), Guard(WaitGun_L), Guard(WaitGun_R),
            Guard(WaitArmor_L), Guard(WaitArmor_R), Guard(WaitShiled_L), Guard(WaitShiled_R), Guard(WaitPet_L), Guard(WaitPet_R),
            Guard(WaitXmen_L), Guard(WaitXmen_R), Guard(WaitBomb_L), Guard(WaitBomb_R),
        ];
        var lists = TeamLists(gm);
        for (int k = 0; k < lists.Length; k++) lists[k].Subscribe(teamHandlers[k]);
    }

    /// <summary>The sixteen lists in the set-up order.</summary>
    private static TeamCallbackList[] TeamLists(GameManager gm) =>
    [
        gm.m_StartAction_L, gm.m_StartAction_R, gm.m_FindStab_L, gm.m_FindStab_R, gm.m_FindGun_L, gm.m_FindGun_R,
        gm.m_FindArmor_L, gm.m_FindArmor_R, gm.m_FindShile_L, gm.m_FindShile_R, gm.m_FindPet_L, gm.m_FindPet_R,
        gm.m_FindXmen_L, gm.m_FindXmen_R, gm.m_FindBomb_L, gm.m_FindBomb_R,
    ];

    /// <summary>
    /// Takes this fighter's handlers, and only them, out of the team lists: a dying or destroyed
    /// fighter stops listening while its team-mates still hear the battle start. A firing under way
    /// still reaches the handlers, which then do nothing.
    /// </summary>
    private void LeaveTeamLists()
    {
        inTeamLists = false;
        var gm = GameManager.Instance;
        if (gm is null || teamHandlers is null) return;
        var lists = TeamLists(gm);
        for (int k = 0; k < lists.Length; k++) lists[k].Unsubscribe(teamHandlers[k]);
        teamHandlers = null;
    }

    /// <summary>True while this fighter's handlers are live in the team lists.</summary>
    public bool IsInTeamLists => inTeamLists;

    /// <summary>
    /// Battle start of a side, run by a fighter of that side: empties the side's start list, so a
    /// start fires once. The side's find lists are emptied by <see cref="EmptyFindLists"/>.
    /// </summary>
    private static void EmptyStartLists(bool left)
    {
        var gm = GameManager.Instance;
        if (gm is null) return;
        if (left)
        {
            gm.m_StartAction_L.Empty();
        }
        else
        {
            gm.m_StartAction_R.Empty();
        }
    }

    /// <summary>
    /// Battle start of a side, run by every fighter that hears it: empties the side's seven find
    /// lists, so items placed for that side during the battle send nobody searching.
    /// </summary>
    private static void EmptyFindLists(bool left)
    {
        var gm = GameManager.Instance;
        if (gm is null) return;
        if (left)
        {
            gm.m_FindStab_L.Empty(); gm.m_FindGun_L.Empty(); gm.m_FindArmor_L.Empty(); gm.m_FindShile_L.Empty();
            gm.m_FindPet_L.Empty(); gm.m_FindXmen_L.Empty(); gm.m_FindBomb_L.Empty();
        }
        else
        {
            gm.m_FindStab_R.Empty(); gm.m_FindGun_R.Empty(); gm.m_FindArmor_R.Empty(); gm.m_FindShile_R.Empty();
            gm.m_FindPet_R.Empty(); gm.m_FindXmen_R.Empty(); gm.m_FindBomb_R.Empty();
        }
    }

    /// <summary>The roster report of a destroyed fighter.</summary>
    private void ReportDestroyed()
    {
        var gc = GameController.Instance;
        if (gc is null) return;
        if (isPlayer_Left) gc.minus_Left(GameObject, 1);
        else gc.minus_Right(GameObject, 1);
    }

    /// <summary>Walking-sound loop on (not while riding).</summary>
    public void OnActionSound()
    {
        if (isPetMounts) return;
        PlayWalk(true);
    }

    /// <summary>Walking-sound loop off (also while riding).</summary>
    public void OffActionSound() => PlayWalk(false);

    private void PlayWalk(bool on)
    {
        // While the fighter is being removed (perhaps with its whole scene) only an existing
        // manager is asked: a teardown must not create one.
        var audio = GameObject.IsDestroyed || DestroyingNow ? Engine.Objects.FindFirst<AudioManager>() : AudioManager.Instance;
        if (audio is null) return;
        if (isAndroid) audio.PlayWalk(audio.wAndroid, audio.walkAndroid, on);
        else if (isBambo) audio.PlayWalk(audio.wBambo, audio.walkBambo, on);
        else if (isRagdoll || isBone) audio.PlayWalk(audio.wRagdoll, audio.walkRagdoll, on);
    }
}
