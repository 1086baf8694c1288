using Avalonia.Controls;

namespace Zelvanto.Results;

/// <summary>Marks what it holds as belonging to the avatar view.</summary>
public sealed class Category3DButton : Decorator;

/// <summary>Marks what it holds as belonging to the graph.</summary>
public sealed class CategoryTransitionButton : Decorator;

/// <summary>Marks what it holds as belonging to the history list.</summary>
public sealed class CategoryListButton : Decorator;
