namespace Corvale.Engine;

/// <summary>One press from the finger's coming down to its lifting: it ends as a click or turns into a drag.</summary>
internal sealed class Touch(TapArea? area, Vector2 start)
{
    private const float DragThreshold = 12;

    private readonly ScrollView? scrollView = area?.Dragged is null ? ScrollView.Around(area) : null;
    private Vector2 last = start;
    private bool dragging;

    public void Begin()
    {
        scrollView?.Grab();
        area?.Press(true);
    }

    public void MoveTo(Vector2 point)
    {
        // Where nothing can be dragged, a wandering finger may still come back and click.
        dragging |= Vector2.Distance(point, last) > DragThreshold && (scrollView is not null || area?.Dragged is not null);
        if (dragging)
        {
            scrollView.OrNull()?.Drag(last, point);
            area.OrNull()?.Dragged?.Invoke(point - last);
            last = point;
        }
    }

    public void End(TapArea? releasedOver)
    {
        scrollView.OrNull()?.LetGo();
        area.OrNull()?.Press(false);
        if (!dragging && area is { IsActive: true } && area == releasedOver)
        {
            area.Click();
        }
    }
}
