namespace RagdollArena.Platform.Scene;

/// <summary>The life-cycle hooks the engine calls on components.</summary>
internal enum Hook { Awake, OnEnable, Start, Update, FixedUpdate, LateUpdate, OnDisable, OnDestroy }
