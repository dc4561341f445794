VAR way_out = -> farewell
-> hall

=== hall
~ temp lamp = "lit"
The hall, {hall}.
<- topic("maps", -> hall)
<- topic("tides", -> cellar)
<- draught
+ [Climb] -> stairs(2) -> landing ->
  Down again, the lamp still {lamp}.
  -> hall
* [Leave] -> way_out

=== topic(name, -> back)
There is talk of {name}.
* [Ask about {name}] You hear all about {name}. -> back
- -> DONE

=== draught
<- whisper
A draught.
-> DONE
= whisper
{A whisper.|}
-> DONE

=== stairs(steps)
{steps} steps to go.
{steps > 1: -> stairs(steps - 1) ->}
->->

=== landing
<- window
+ [Turn back] ->->
* [Slip] ->-> fall("ouch")
= window
+ [Look out] Fog.
  ->->

=== fall(cry)
{cry}!
-> cellar

=== cellar
~ way_out = -> locked_in
{way_out == -> farewell: Nothing has changed.|A door slams.}
-> hall

=== farewell
Goodbye.
-> DONE

=== locked_in
Locked in.
<- draught
<- afterthought
-> DONE
= afterthought
* ->
  A fallback is taken even at DONE.
  -> END
