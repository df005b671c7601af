namespace RagdollArena.Setup.Campaign;

/// <summary>Which line-up a level controller spawns: <c>level1</c> to <c>level25</c>, values 0 to 24.</summary>
public enum CampaignLevel
{
    /// <summary>Level 1.</summary>
    level1,
    /// <summary>Level 2.</summary>
    level2,
    /// <summary>Level 3.</summary>
    level3,
    /// <summary>Level 4.</summary>
    level4,
    /// <summary>Level 5.</summary>
    level5,
    /// <summary>Level 6.</summary>
    level6,
    /// <summary>Level 7.</summary>
    level7,
    /// <summary>Level 8.</summary>
    level8,
    /// <summary>Level 9.</summary>
    level9,
    /// <summary>Level 10.</summary>
    level10,
    /// <summary>Level 11.</summary>
    level11,
    /// <summary>Level 12.</summary>
    level12,
    /// <summary>Level 13.</summary>
    level13,
    /// <summary>Level 14.</summary>
    level14,
    /// <summary>Level 15.</summary>
    level15,
    /// <summary>Level 16.</summary>
    level16,
    /// <summary>Level 17.</summary>
    level17,
    /// <summary>Level 18.</summary>
    level18,
    /// <summary>Level 19.</summary>
    level19,
    /// <summary>Level 20.</summary>
    level20,
    /// <summary>Level 21.</summary>
    level21,
    /// <summary>Level 22.</summary>
    level22,
    /// <summary>Level 23.</summary>
    level23,
    /// <summary>Level 24.</summary>
    level24,
    /// <summary>Level 25.</summary>
    level25,
}
