using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.UI;

/// <summary>
/// Splits a page of item buttons that holds more than fit in the bar into pages shown one at a
/// time, with a previous and a next arrow. A page opened again starts at its first page, where the
/// tutorial's buttons are.
/// </summary>
public sealed class ItemPager : Component
{
    /// <summary>The item buttons in order.</summary>
    public GameObject[] cards = [];

    /// <summary>How many buttons one page shows.</summary>
    public int perPage = 12;

    /// <summary>The arrows.</summary>
    public UiButton? previous, next;

    /// <summary>The page now shown.</summary>
    public int Page { get; private set; }

    /// <summary>How many pages there are.</summary>
    public int PageCount => perPage <= 0 ? 1 : Math.Max(1, (cards.Length + perPage - 1) / perPage);

    /// <inheritdoc/>
    protected override void OnEnable() => Show(0);

    /// <summary>Shows the next page (from the last, the first).</summary>
    public void Next() => Show((Page + 1) % PageCount);

    /// <summary>Shows the previous page (from the first, the last).</summary>
    public void Previous() => Show((Page + PageCount - 1) % PageCount);

    /// <summary>Shows page <paramref name="page"/>, clamped to the pages there are.</summary>
    public void Show(int page)
    {
        Page = Math.Clamp(page, 0, PageCount - 1);
        for (int i = 0; i < cards.Length; i++)
            if (cards[i].Exists()) cards[i].SetActive(i / Math.Max(1, perPage) == Page);
        bool several = PageCount > 1;
        if (previous.Exists()) previous.GameObject.SetActive(several);
        if (next.Exists()) next.GameObject.SetActive(several);
    }
}
