// The story of the Vintermoor almanac's last week before print. One file a day, three knots a toy.
//
// A resumed game starts over at its last knot and remembers only the messages and called_vorsk. So each toy has:
//  - scene_NAME, the talk that leads to it: the catalogue's entry, where a start at that toy begins;
//  - scene_NAME_card, from the last answer before the toy to its finish, offering nothing but the finish, so that
//    quitting with the card showing asks nothing again;
//  - scene_NAME_done, entered by the finish itself, so that quitting after the toy never plays it again.
// And:
//  - every knot begins with a literal ATMO line and restates its contact and its silence; a knot that turns the page
//    (a new day, or the other contact) clears it first, which waits until its last line has been read;
//  - nothing but called_vorsk crosses from one knot to another, and that is assigned, never counted up;
//  - a REACTION to the toy may open its done knot: resumed there, it goes on the link that came back with the chat.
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
