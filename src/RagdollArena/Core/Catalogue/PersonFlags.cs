using M = RagdollArena.Core.GameManager;

namespace RagdollArena.Core.Catalogue;

/// <summary>
/// The selection flags whose items count as persons of their side (the four fighters, the machines
/// that fight on their own, and the pets and mounts). A placed person raises its side's count; every
/// other placed item is only listed.
/// </summary>
public static class PersonFlags
{
    /// <summary>The four fighter flags: only these are refused when a side is full.</summary>
    public static readonly CatalogueField<M, bool>[] Fighters =
    [
        F(nameof(M.isRagdoll_Xam)), F(nameof(M.isAndroid_Xam)), F(nameof(M.isBambo_Xam)), F(nameof(M.isBone_Xam)),
    ];

    /// <summary>All 22 person flags, fighters first.</summary>
    public static readonly CatalogueField<M, bool>[] All =
    [
        .. Fighters,
        F(nameof(M.isBallista)), F(nameof(M.isTrebuche)), F(nameof(M.isCanon)), F(nameof(M.isHwacha)),
        F(nameof(M.isPanzer)), F(nameof(M.isTerminator)), F(nameof(M.isDrone)), F(nameof(M.isDragon)),
        F(nameof(M.isHorse)), F(nameof(M.isCamel)), F(nameof(M.isWolf)), F(nameof(M.isElephants)),
        F(nameof(M.isSaber)), F(nameof(M.isEagle)), F(nameof(M.isKingKong)), F(nameof(M.isToiletRagdoll)),
        F(nameof(M.isToiletAndroid)), F(nameof(M.isToilet_3Ragdoll)),
    ];

    /// <summary>True when any person flag is set on <paramref name="manager"/>.</summary>
    public static bool AnySet(M manager)
    {
        foreach (var f in All) if (f.Get(manager)) return true;
        return false;
    }

    /// <summary>Clears the 22 person flags; other selection flags keep their values.</summary>
    public static void Clear(M manager)
    {
        foreach (var f in All) f.Set(manager, false);
    }

    private static CatalogueField<M, bool> F(string name) => CatalogueMembers.Field<M, bool>(name);
}
