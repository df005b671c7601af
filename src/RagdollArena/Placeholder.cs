namespace RagdollArena; internal static class Placeholder { }
