/*
 * Translates the SDL events that the game loop passes on while the player is present into calls on
 * the input router. Mouse positions first go through the window, from its points to the game's
 * screen. OfferKeyboard runs apart from this, once in each pass of the loop, and compares the
 * router's focus with typingIn to switch SDL's text input on or off.
 */
namespace Corvale.Desktop;

/// <summary>Turns the mouse into the game's finger, and the keyboard into its text input.</summary>
internal sealed unsafe class Controls(InputRouter input, GameWindow window, IClipboard clipboard)
{
    private TextField? typingIn;

    public void Take(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Press(window.ToScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Release(window.ToScreen(happened.button.x, happened.button.y));
                break;
            // With the button up there is no finger down, so hovering is dropped.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when happened.motion.state.HasFlag(SDL_MouseButtonFlags.SDL_BUTTON_LMASK):
                input.Move(window.ToScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Both wheel axes fold into one amount: y 1 with x 0 gives 1, y 0 with x 1 gives
                // -1.
                input.Wheel(window.ToScreen(happened.wheel.mouse_x, happened.wheel.mouse_y), happened.wheel.y - happened.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                TakeKey(happened.key);
                break;
        }
    }

    /// <summary>Text input is on only while a field wants it, or an input method would show its window.</summary>
    public void OfferKeyboard()
    {
        // SDL is called only when the focus changes, not on every pass.
        if (input.Focus == typingIn)
        {
            return;
        }

        typingIn = input.Focus;
        if (typingIn is null)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        // The bounds go from the field's node to the game's screen, then to window points.
        var area = window.ToWindow(typingIn.Node.Get<TapArea>().Bounds.Transformed(typingIn.Node.ToScreen));
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }

    private void TakeKey(in SDL_KeyboardEvent key)
    {
        switch (key.key)
        {
            case SDL_Keycode.SDLK_BACKSPACE:
                input.Backspace();
                break;
            case SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER:
                input.Submit();
                break;
            // A plain V matches neither guard; its letter arrives as a text input event instead.
            case SDL_Keycode.SDLK_V when (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0:
            case SDL_Keycode.SDLK_INSERT when (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0:
                input.Type(clipboard.Text);
                break;
        }
    }
}
