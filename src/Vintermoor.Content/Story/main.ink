// The story of the Vintermoor almanac's last week before print. One file a day, one knot a toy.
//
// A resumed game starts over at its last knot and remembers only the messages and called_vorsk. So:
//  - every knot begins with a literal ATMO line and restates its contact, its silence and, on a new day, the clearing;
//  - nothing but called_vorsk crosses from one knot to another, and that is assigned, never counted up;
//  - what follows a toy is kept short, since quitting there means playing the toy again.
// A choice is shown as the player's message by its echo, so choices take no square brackets, and a divert after one
// goes on a line of its own. Answers fit their buttons up to about 28 characters.
// Contact 0 is Vorsk; contact 1 is Mrs Quill, the printer.

VAR called_vorsk = 0
VAR entered_text_tag = ""

INCLUDE monday.ink
INCLUDE tuesday.ink
INCLUDE wednesday.ink
INCLUDE thursday.ink
INCLUDE friday.ink
INCLUDE saturday.ink
INCLUDE sunday.ink

-> scene_trend
