namespace RagdollArena.Fighters;

public sealed partial class CharacterController
{
    // The fourteen item-search starts. Set-up subscribes and runs them, so they exist now; the
    // searches themselves (nearest free item of the kind, walk to it, watch it every 0.1 s) come
    // with the equipment, and until then a search finds nothing and changes nothing.

    public void WaitStab_L() { }
    public void WaitStab_R() { }
    public void WaitGun_L() { }
    public void WaitGun_R() { }
    public void WaitArmor_L() { }
    public void WaitArmor_R() { }
    public void WaitShiled_L() { }
    public void WaitShiled_R() { }
    public void WaitPet_L() { }
    public void WaitPet_R() { }
    public void WaitXmen_L() { }
    public void WaitXmen_R() { }
    public void WaitBomb_L() { }
    public void WaitBomb_R() { }
}
