using SDL;
using static SDL.SDL3;

namespace Torvanel.Desktop.Tests;

/// <summary>A field in the real window, typed into through the X server.</summary>
[Collection("SDL")]
public sealed unsafe class TextEntryTests : ProgramTest
{
    [LinuxFact]
    public void A_field_takes_keys_a_composition_and_a_paste_and_keeps_its_own_composition()
    {
        var display = Own(new VirtualDisplay());
        SDL_setenv_unsafe("DISPLAY", display.Name, 1);
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11", SDL_HintPriority.SDL_HINT_OVERRIDE);
        using var window = new GameWindow(SurfaceChoice.Cheapest);
        using var app = new App(new AppOptions { DataDirectory = Folder });
        var events = new EventPump(window, app.Input);
        var half = App.ScreenSize.Y / 2;
        var view = new Label { Align = Anchor.Left }.Fill();
        var field = new Image { TakesHits = true }.Fill(0, 0, 0, half).Holding(view).With(new TextField(view));
        var otherView = new Label().Fill();
        var other = new Image { TakesHits = true }.Fill(0, half, 0, 0).Holding(otherView).With(new TextField(otherView));
        Scenes.LoadNow("Form", new Image().Fill().Holding(field, other));
        window.Show(new VectorSprite(Vector2.One, (_, _) => { }));
        var id = display.WaitForWindow();

        display.Do($"windowfocus {id} mousemove --window {id} 200 200 click 1");
        RunUntil(() => SDL_TextInputActive(window.Handle), "text entry to start");
        display.Do("key b BackSpace a");
        RunUntil(() => view.Text == "a", "the keys");
        var afterKeys = CandidatesAt();

        // The list of conversions stays under the composition's start.
        fixed (byte* reading = "とう\0"u8)
        {
            var composing = new SDL_Event { edit = new() { type = SDL_EventType.SDL_EVENT_TEXT_EDITING, text = reading } };
            SDL_PushEvent(&composing);
            RunUntil(() => view.Text == "aとう", "the composition");
            Assert.Equal(afterKeys, CandidatesAt());
            composing.edit.text += "とう"u8.Length;
            SDL_PushEvent(&composing);
            RunUntil(() => view.Text == "a", "the composition to be dropped");
        }

        SDL_SetClipboardText("塔の街");
        display.Do("key ctrl+v Return");
        RunUntil(() => !SDL_TextInputActive(window.Handle), "text entry to end");
        Assert.Equal("a塔の街", field.Text);

        // A click on another field leaves the composition where it was shown. Some input methods then commit it
        // once more as text entry stops, and that copy must not reach the other field.
        display.Do($"mousemove --window {id} 200 200 click 1");
        RunUntil(() => SDL_TextInputActive(window.Handle), "text entry to start again");
        fixed (byte* reading = "まち\0"u8)
        {
            var composing = new SDL_Event { edit = new() { type = SDL_EventType.SDL_EVENT_TEXT_EDITING, text = reading } };
            SDL_PushEvent(&composing);
            RunUntil(() => view.Text == "a塔の街まち", "the second composition");
            display.Do($"mousemove --window {id} 200 500 click 1");
            RunUntil(() => app.Input.Focus == other, "the other field to take the keyboard");
            var committed = new SDL_Event { text = new() { type = SDL_EventType.SDL_EVENT_TEXT_INPUT, text = reading } };
            SDL_PushEvent(&committed);
        }

        display.Do("key x");
        RunUntil(() => otherView.Text == "x", "the other field's key");
        Assert.Equal("a塔の街まち", field.Text);

        // The field fills the window's upper half, and its text starts at the left. The pump tells the input method of the last frame.
        int CandidatesAt()
        {
            events.Pump();
            SDL_Rect area;
            int cursor, width, height;
            SDL_GetTextInputArea(window.Handle, &area, &cursor);
            SDL_GetWindowSize(window.Handle, &width, &height);
            Assert.Equal((width, 0, height), (area.x * 2 + area.w, area.y, area.h * 2));
            Assert.InRange(cursor, 1, area.w / 2);
            return cursor;
        }

        void RunUntil(Func<bool> condition, string what) => ProgramTest.RunUntil(window, events, app, condition, what);
    }
}
