namespace RagdollArena.Platform.Storage;

/// <summary>The install's storage key, and whether it is kept on the disk (false: this run only).</summary>
internal readonly record struct StorageKey(byte[] Key, bool OnDisk);
