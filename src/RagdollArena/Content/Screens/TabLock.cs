namespace RagdollArena.Content.Screens;

/// <summary>Which of the gameplay panel's five campaign locks closes a category tab.</summary>
public enum TabLock
{
    /// <summary>Never locked.</summary>
    None,
    /// <summary>The panel's btnRag and lockRag.</summary>
    Rag,
    /// <summary>The panel's btnBom and lockBom.</summary>
    Bom,
    /// <summary>The panel's btnMan and lockMan.</summary>
    Man,
    /// <summary>The panel's btnPet and lockPet.</summary>
    Pet,
    /// <summary>The panel's btnEquid and lockEquid.</summary>
    Equid,
}
