namespace RagdollArena.Platform.Storage;

/// <summary>Points inside an atomic write where a test may inject a failure.</summary>
internal enum AtomicWriteStage
{
    /// <summary>Half of the new content is in the temporary file.</summary>
    PartlyWritten,
    /// <summary>The temporary file is complete and flushed; the rename has not happened.</summary>
    BeforeReplace,
}
