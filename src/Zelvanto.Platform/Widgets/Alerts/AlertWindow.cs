using Avalonia.Controls;
using Avalonia.Media;
using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Widgets;

/// <summary>One alert, at the scale of the canvas behind it. The theme styles it by its classes.</summary>
public sealed class AlertWindow : Window
{
    internal AlertWindow(Alert alert, Window owner)
    {
        Title = alert.Title.ReplaceLineEndings(" ");
        WindowDecorations = WindowDecorations.None;
        WindowStartupLocation = WindowStartupLocation.CenterOwner;
        SizeToContent = SizeToContent.WidthAndHeight;
        CanResize = false;
        ShowInTaskbar = false;

        var main = Choice(alert.Button, answer: true);
        main.Classes.Add("primary");
        var texts = new StackPanel { Classes = { "texts" }, Children = { new TextBlock { Text = alert.Title, Classes = { "heading" } } } };
        if (alert.Message.Length > 0)
            texts.Children.Add(new TextBlock { Text = alert.Message, Classes = { "muted" }, MaxLines = 12 });
        var card = new StackPanel { Classes = { "alert" }, Children = { texts } };
        if (alert.Detail.Length > 0)
            card.Children.Add(new TextBox { Text = alert.Detail, Classes = { "detail" }, IsReadOnly = true, AcceptsReturn = true });
        card.Children.Add(main);
        if (alert.NegativeButton is { } negative)
            card.Children.Add(Choice(negative, answer: false));

        var scale = Math.Min(owner.ClientSize.Width / Screen.CanvasWidth, owner.ClientSize.Height / Screen.CanvasHeight);
        var frame = new Border { Classes = { "alert" }, Child = card };
        Content = new LayoutTransformControl { LayoutTransform = new ScaleTransform(scale, scale), Child = frame };
        Opened += (_, _) =>
        {
            // A window manager may keep the focus in a window that has just been clicked.
            Activate();
            main.Focus();
        };

        // A screen waits for an answer, so only the buttons close an alert.
        Closing += (_, e) => e.Cancel = !e.IsProgrammatic && e.CloseReason == WindowCloseReason.WindowClosing;
    }

    private Button Choice(string label, bool answer)
    {
        var button = new Button { Content = label };
        button.Click += (_, _) => Close(answer);
        return button;
    }
}
