/*
 * Turns the pointer, key and value events of a slider into begin, drag and end calls on a
 * receiver. Both are looked up once, on creation, and nothing is wired if either is missing. The
 * isDragging flag ties the handlers together.
 */
using Avalonia.Controls;
using Avalonia.Interactivity;
using Avalonia.LogicalTree;

namespace Zelvanto.Body;

/// <summary>Is told of the drags of a slider.</summary>
public interface IUIDelegateReceiver
{
    void OnBeginDrag(Slider selectable);

    void OnDrag(Slider selectable);

    void OnEndDrag(Slider selectable);
}

/// <summary>Forwards the drags of the slider within it to the first receiver within it. A key counts as a short drag.</summary>
public sealed class SliderEventHandler : Component
{
    private bool isDragging;

    protected override void OnCreated()
    {
        var m_slider = this.FindLogicalDescendantOfType<Slider>();
        var m_Host = this.GetLogicalDescendants().OfType<IUIDelegateReceiver>().FirstOrDefault();
        if (m_slider is null || m_Host is null)
            return;

        m_slider.AddHandler(PointerPressedEvent, (_, _) => SetDragging(true), RoutingStrategies.Tunnel);
        // Tunnelling reaches this handler before the slider acts on the key, and the bubbling one
        // below runs afterwards, even if the slider has handled the key. The change of value thus
        // falls between begin and end.
        m_slider.AddHandler(KeyDownEvent, (_, _) => SetDragging(true), RoutingStrategies.Tunnel);
        m_slider.AddHandler(PointerReleasedEvent, (_, _) => SetDragging(false), RoutingStrategies.Tunnel);
        m_slider.AddHandler(KeyDownEvent, (_, _) => SetDragging(false), RoutingStrategies.Bubble, handledEventsToo: true);
        m_slider.ValueChanged += (_, _) =>
        {
            // Values set by code outside a drag are not reported.
            if (isDragging)
                m_Host.OnDrag(m_slider);
        };

        void SetDragging(bool value)
        {
            // Keeps begin and end strictly in turn when events repeat.
            if (isDragging == value)
                return;
            isDragging = value;
            if (value)
                m_Host.OnBeginDrag(m_slider);
            else
                m_Host.OnEndDrag(m_slider);
        }
    }
}
