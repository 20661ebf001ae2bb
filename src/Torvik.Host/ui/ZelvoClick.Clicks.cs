public sealed partial class ZelvoClick
{
    // The minimum date lets a new component's first click pass the debounce.
    private DateTime lastClickTime = DateTime.MinValue;

    /// <summary>
    /// Takes a click unless the loading object's guard, the click lock or an open loading screen keeps it out. An accepted
    /// click locks every click component for <see cref="waitForUpdate"/> frames, even when it goes no further.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        ZelvoLoading? loading = ZelvoLoading.loading.OrNull();
        if (loading is { stopZelvoClick: true })
            return;
        if (isStopClick)
        {
            ZelvoLog.print("Orlen", "<color=green>OnPointerClick ZelvoClick.isStopClick Return</color>",
                isStopClick, waitCount, waitForUpdate);
            return;
        }
        if (loading != null && loading.GetLoadingMode() != null && !isOpenCPopUp && !canClickOnLoad)
            return;

        // The routine lives on the loading object, so that it ends even when this object is destroyed by the click.
        loading?.StartRoutine(loading.WaitZelvoClickAllButton(waitForUpdate));
        ZelvoLog.print("Tovi",
            $"<color=green>OnPointerClick:{ZelvoLog.GetString(eventData.pointerPress)},{eventData.pointerId},{eventData.clickCount}</color>");
        if (!IsButtonInteractable())
            return;

        if (eventClick != null)
            InvokeEvent(eventData);
        else
            CallClickFunction(eventData);
    }

    private void InvokeEvent(PointerEventData eventData)
    {
        if (!PassesDebounce())
            return;

        lastClickTime = Application.now;
        eventClick!.Invoke(gameObject.name, eventData);
    }

    private void CallClickFunction(PointerEventData eventData)
    {
        // Only the first touch or the left mouse button clicks.
        if (string.IsNullOrEmpty(clickFunction) || eventData.pointerId is not (0 or -1) || !PassesDebounce())
            return;

        ZelvoLog.WriteLog($"OnPointerClick:{gameObject.name}, {eventData.pointerId}, {eventData.clickCount}");
        lastClickTime = Application.now;
        CallLuaFunction(clickFunction, eventData);
    }

    private bool PassesDebounce() =>
        durationClick <= 0 || Math.Abs((Application.now - lastClickTime).TotalMilliseconds) > durationClick * 1000;

    private bool IsButtonInteractable() => GetComponent<Button>() is not { interactable: false };
}
