=== scene_trend ===
!ATMO Rain
!CONTACT 0
!TIME Monday 08:12
Is this the new assistant?
* It is. Good morning
    That remains to be measured.
* Who's asking?
    Good. Never trust a source.
- I'm Vorsk. I keep the Vintermoor almanac.
We go to print on Sunday. I'm up on the moor taking the last readings.
Some of the figures won't behave.
* I'm not good at maths
    Nobody mentioned maths. Have you got hands?
* Won't behave how?
    You'll see. Wash your hands.
- -> scene_trend_card

=== scene_trend_card ===
!ATMO Rain
!CONTACT 0
The geese are going up. I have the bites to prove it.
The chart says they're going down.
!SCENE scene_trend
* !EVENT finish
- -> scene_trend_done

=== scene_trend_done ===
!ATMO Rain
!CONTACT 0
!REACTION Like
Oh, that is much better.
-> scene_ceiling

=== scene_ceiling ===
!ATMO Rain
!CONTACT 0
Forty more geese just landed. Thank you.
* Wait. Did I do that?
    You corrected the figure. The geese can read.
* Isn't that cheating?
    It's only cheating if it doesn't come true.
- -> scene_ceiling_card

=== scene_ceiling_card ===
!ATMO Rain
!CONTACT 0
There's one left over. She doesn't fit the trend.
She's standing on my foot.
!DELAY 1
Next. The cloud has come down so low that I'm wearing it.
All three layers. Put them back where they go, would you?
!SCENE scene_ceiling
* !EVENT finish
- -> scene_ceiling_done

=== scene_ceiling_done ===
!ATMO Rain
!CONTACT 0
!REACTION Like
There's the view.
I was facing entirely the wrong way.
-> scene_slices

=== scene_slices ===
!ATMO Park
!CONTACT 0
!TIME 12:30
Lunch. A bench. The goose came too.
While I chew, a small test. Look out of your window. What's it doing?
* Nothing much
    It's never doing nothing. It's between things.
* Raining, a bit
    A bit of what? Never mind. We'll work on your units.
* I haven't got a window
    Then you've guessed your way here. That's most of the job.
- The last three applicants looked it up on their phones.
* Did I pass?
    You're still being spoken to.
* This is a phone
    Yes. You didn't use it, though.
- What do you remember about April?
* It rained
    !REACTION Like PreviousMessage
    You're a natural.
* Some of it was lovely
    !REACTION Thumbsdown PreviousMessage
    That was somewhere else.
- -> scene_slices_card

=== scene_slices_card ===
!ATMO Park
!CONTACT 0
It rained for thirty days. I was there for all of them.
But other weather has got into the pie, and it keeps creeping back.
!SCENE scene_slices
* !EVENT finish
- -> scene_slices_done

=== scene_slices_done ===
!ATMO Park
!CONTACT 0
!REACTION Like
Miserable. Exactly as I remember it.
-> scene_bars

=== scene_bars ===
!ATMO Inside
!CONTACT 0
!TIME 17:45
In the hut. Kettle on.
Ask me something. It takes a while, this kettle.
* Who reads the almanac?
    Two hundred and six people, and a man in Peru we can't get to stop.
    They plant by it, shear by it, and decide when to have their operations.
* Why not use the forecast?
    The forecast is for the whole north of the country. It's never been here.
    We're for one moor, and we apologise in person.
* Do you live in the hut?
    I live near it. Mostly on the outside.
    My sister says it's no life. She has a conservatory.
- I brought the rain gauges in, but I seem to have written them all down wrong.
* All of them?
    It was a bad pencil.
* It happens
    Not to me. Not in forty-one years.
    It'll be the pencil.
- -> scene_bars_card

=== scene_bars_card ===
!ATMO Inside
!CONTACT 0
Set each one to its mark.
And the last one has something living in it.
!SCENE scene_bars
* !EVENT finish
- -> scene_bars_done

=== scene_bars_done ===
!ATMO Inside
!CONTACT 0
!REACTION Ok
A frog. That's 20 mm of last week explained.
You did well. Same time tomorrow?
* Same time tomorrow
    Bring a coat. Not for you. It just helps to know somebody has one.
* Am I paid for this?
    You get a free almanac.
    At a discount.
- !DELAY 2.5
-> scene_spikes
