namespace RagdollArena.Content.Pets;

/// <summary>
/// How a pet sounds: the pitch of its voice (a growl, neigh, trumpet or roar is a tone sweep with
/// noise), how rough it is, and how heavy its steps are.
/// </summary>
public sealed record PetVoice(float Pitch, float Rough, float Step);
