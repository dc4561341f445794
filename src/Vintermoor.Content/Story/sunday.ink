=== scene_bridge ===
!CLEAR
!ATMO Park
!CONTACT 0
!TIME Sunday 09:40
On the bench outside the printer's. Quill is oiling things at me.
People keep coming by. The harbourmaster's brought me his chair.
* They'll miss you
    They'll miss having someone to blame. It's the same thing, round here.
* Who told them?
    Nobody. I told the postman in confidence.
- Three pages left.
This year ends on a Wednesday and next year starts on a Friday. There's a gap.
* What happens in the gap?
    It happened once in Harrow's time. Nobody could get a plumber.
* I'll join them up
    !REACTION Like PreviousMessage
    I hadn't asked yet.
- -> scene_bridge_card

=== scene_bridge_card ===
!ATMO Park
!CONTACT 0
Stretch one across until it takes.
!SCENE scene_bridge
* !EVENT finish
- -> scene_bridge_done

=== scene_bridge_done ===
!ATMO Park
!CONTACT 0
!REACTION Like
A Thursday. I knew we had one somewhere.
Now it can all go on without anybody noticing. That's the best way.
-> scene_loop

=== scene_loop ===
!ATMO Park
!CONTACT 0
!TIME 11:10
I've had the year in my coat pocket and it's got into a knot.
August's gone through November.
* That explains a lot
    It does, doesn't it.
* When's your train?
    Ten past twelve. Don't change the subject, I was using it.
- Each keeper gets to add a rule. I've been sitting on mine all week.
* Is it about geese?
    It was, until Friday.
* Let's hear it
    Don't rush me. It's had forty-one years.
- Ask for help.
* That's a good rule
    It's a rotten rule. It works, though.
* That's it?
    You try it.
- -> scene_loop_card

=== scene_loop_card ===
!ATMO Park
!CONTACT 0
Now, the year. It should be round. It always comes back round, if you don't pull too hard.
!SCENE scene_loop
* !EVENT finish
- -> scene_loop_done

=== scene_loop_done ===
!ATMO Park
!CONTACT 0
!REACTION Like
Round as a plate. Even I can see that.
-> scene_draw

=== scene_draw ===
!ATMO Park
!CONTACT 0
!TIME 11:48
That leaves the last page.
!TYPING 3
I didn't really need an assistant. I needed a week to be sure.
Will you draw it?
* Yes
    !REACTION Like PreviousMessage
    Good. I've already told the postman.
* What if I get it wrong?
    You will. Then you go out in it and make it right. That's the job.
* !ACTION Hesitate
    I did that too. Harrow ate a whole sandwich.
    !DELAY 2
    That's long enough.
- -> scene_draw_card

=== scene_draw_card ===
!ATMO Park
!CONTACT 0
There's no mark to reach on this one. Draw the year you'd like us to have.
!SCENE scene_draw
* !EVENT finish
- -> scene_draw_done

=== scene_draw_done ===
!ATMO Park
!CONTACT 0
!DELAY 1.5
I've had Quill hold it up very close.
!REACTION Like
Oh, that's a good year. I'm almost sorry to miss it.
!DELAY 2
!CLEAR
!CONTACT 1
!TIME Sunday 12:00
The press is running.
I have changed one line on the cover. Where it says Keeper.
* Thank you, Mrs Quill
    It is Edith. Next year's copy is due in August.
* Is it adequate?
    !TYPING 2.5
    It is good. Do not repeat that.
- !DELAY 3
!CLEAR
!ATMO Sea
!CONTACT 0
!TIME Sunday 17:25
Arrived. There's a great deal of weather here and none of it's my fault.
My hat was on the beach. It got here first.
Key's under the rain gauge. Mind the frog.
{ called_vorsk:
    The goose wouldn't get on the train. So there'll still be a Vorsk on the moor.
- else:
    The goose wouldn't get on the train. She's on her way to you. Walking.
}
* I'll look after her
    She still doesn't fit the trend. Keep her in.
* I'll miss you
    Outlook: brief showers, clearing later.
    Me too.
- One more thing, Keeper.
What's it going to do tomorrow?
* Rain
    Perfect.
* Sun, all day
    Reckless. I'll take my coat off.
* Anything might happen
    Now that's a forecast.
- !REACTION Like PreviousMessage
!DELAY 3
!END
-> END
