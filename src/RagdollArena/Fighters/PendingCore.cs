// Stand-ins for the arena managers until they land on main; this file goes when they do.
using RagdollArena.Platform.Scene;

namespace RagdollArena.Core
{
    /// <summary>
    /// Subscribers sit in an array that is never altered once stored: adding or emptying swaps in
    /// another array, so a `Fire` under way is undisturbed.
    /// </summary>
    public sealed class TeamCallbackList
    {
        private Action[] handlers = [];
        public int Count => handlers.Length;
        /// <summary>
        /// Duplicates are not checked, so a handler subscribed twice runs twice per `Fire`.
        /// </summary>
        public void Subscribe(Action handler) { var n = new Action[handlers.Length + 1]; handlers.CopyTo(n, 0); n[^1] = handler; handlers = n; }
        /// <summary>
        /// Runs in subscription order over the array captured at the start: if the first of two
        /// handlers subscribes a third, `Count` becomes 3 but the third waits for the next `Fire`.
        /// An exception stops the handlers after it.
        /// </summary>
        public void Fire() { var s = handlers; for (int k = 0; k < s.Length; k++) s[k](); }
        public void Empty() => handlers = [];
    }

    public sealed class GameManager : Singleton<GameManager>
    {
        public readonly TeamCallbackList m_StartAction_L = new();
        public readonly TeamCallbackList m_StartAction_R = new();
        public readonly TeamCallbackList m_FindStab_L = new();
        public readonly TeamCallbackList m_FindStab_R = new();
        public readonly TeamCallbackList m_FindGun_L = new();
        public readonly TeamCallbackList m_FindGun_R = new();
        public readonly TeamCallbackList m_FindPet_L = new();
        public readonly TeamCallbackList m_FindPet_R = new();
        public readonly TeamCallbackList m_FindArmor_L = new();
        public readonly TeamCallbackList m_FindArmor_R = new();
        public readonly TeamCallbackList m_FindShile_L = new();
        public readonly TeamCallbackList m_FindShile_R = new();
        public readonly TeamCallbackList m_FindXmen_L = new();
        public readonly TeamCallbackList m_FindXmen_R = new();
        public readonly TeamCallbackList m_FindBomb_L = new();
        public readonly TeamCallbackList m_FindBomb_R = new();
        public bool isBattle;

        public void Btn_Battle()
        {
            // Set before the lists fire, so start handlers already read true. Left handlers finish
            // before right ones begin, and neither list is emptied, so another call runs them
            // again.
            isBattle = true;
            m_StartAction_L.Fire();
            m_StartAction_R.Fire();
        }
    }

    public static class PendingGameControllerCalls
    {
        public static void minus_Left(this GameController controller, GameObject obj, int count) { }
        public static void minus_Right(this GameController controller, GameObject obj, int count) { }
    }
}
