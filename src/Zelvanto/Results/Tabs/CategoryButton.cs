/*
 * Keeps a row of sibling buttons exclusive by disabling the one whose type is chosen. The first
 * button created collects the siblings into a Group held by the host, and the first to reach its
 * first frame chooses the first sibling. Later clicks go through Choose and UpdateView to
 * UpdateCategoryView, which sets each sibling. Destroying a button empties the Group, so that
 * buttons created afterwards collect their own siblings.
 */
using Avalonia.Controls;
using Avalonia.Interactivity;

namespace Zelvanto.Results;

/// <summary>The result view that a category button stands for.</summary>
public enum CategoryButtonType
{
    Model,
    Transition,
    List,
}

/// <summary>Makes the button that it holds one of a group of tabs, in which those of the chosen type cannot be pressed.</summary>
public class CategoryButton : Component
{
    public CategoryButtonType buttonType { get; set; }

    public bool Interactable
    {
        get => selfButton.IsEnabled;
        set => selfButton.IsEnabled = value;
    }

    /// <summary>
    /// The content must be a Button by the time OnCreated runs, since the cast is made at each use.
    /// </summary>
    private Button selfButton => (Button)Content!;

    private Group Shared => Host.RunState<Group>();

    protected override void OnCreated()
    {
        lock (Shared.mutex)
        {
            if (!Shared.siblingsInited)
                (Shared.siblings, Shared.siblingsInited) = (this.GetComponentsFromSiblings<CategoryButton>(), true);
        }
        selfButton.Click += OnClick;
    }

    protected override void OnFirstFrame()
    {
        lock (Shared.mutex)
        {
            if (!Shared.isInited)
                Shared.siblings.FirstOrDefault()?.Choose();
            Shared.isInited = true;
        }
    }

    protected override void OnDestroyed()
    {
        selfButton.Click -= OnClick;
        lock (Shared.mutex)
            (Shared.siblings, Shared.siblingsInited, Shared.isInited) = ([], false, false);
    }

    protected virtual void UpdateView(CategoryButtonType buttonType) => UpdateCategoryView(buttonType);

    private void UpdateCategoryView(CategoryButtonType chosen)
    {
        // Choosing Transition disables that button and enables Model and List.
        foreach (var sibling in Shared.siblings)
            sibling.Interactable = sibling.buttonType != chosen;
    }

    private void OnClick(object? sender, RoutedEventArgs e) => Choose();

    private void Choose()
    {
        // Done here too, so that this button is off even if an override of UpdateView leaves the
        // siblings alone.
        Interactable = false;
        UpdateView(buttonType);
    }

    private sealed class Group
    {
        public readonly Lock mutex = new();
        public CategoryButton[] siblings = [];
        public bool siblingsInited;
        public bool isInited;
    }
}
