=== scene_layers ===
!CLEAR
!ATMO Forest
!CONTACT 0
!TIME Wednesday 07:35
Top wood. There's still snow up here from three different months.
I keep them in order.
I took a tumble on the way up. There's a new step by the beck.
* Who put a step there?
    Romans, apparently.
* Are you hurt?
    Only in the thermos.
- There's a hare stuck on the snow who'd like to get home.
* Can't it just hop?
    It's a data point. It has to be moved properly.
* Poor hare
    It's had an apple and most of my flapjack.
- -> scene_layers_card

=== scene_layers_card ===
!ATMO Forest
!CONTACT 0
It won't leave without its berries. Give it a drift to stand on.
!SCENE scene_layers
* !EVENT finish
- -> scene_layers_done

=== scene_layers_done ===
!ATMO Forest
!CONTACT 0
!REACTION Like
Home. Didn't look back. They never write.
-> scene_dots

=== scene_dots ===
!ATMO Forest
!CONTACT 0
The goose has followed me up nine hundred feet. On foot.
If she's staying she'll have to go in the index, and for that she needs a name.
* !TEXT_ENTRY Name the goose
-
{ entered_text_tag:
- "vorsk":
    ~ called_vorsk = 1
    !TYPING 2.5
    You've named her after me.
    Bad-tempered, out in all weathers, won't go where the others go.
    Fine. She's Vorsk. I was here first.
- "unsafe":
    ~ called_vorsk = 0
    !REACTION Thumbsdown PreviousMessage
    Quill would never set that in type.
    I tried it anyway and she came straight over. It can be her middle name.
- else:
    ~ called_vorsk = 0
    !REACTION Like PreviousMessage
    I read it out to her. She bit me quite gently.
    That's a yes.
}
She was meant to go south with the rest, you know.
She watched them leave and then had a look in my bag.
* Maybe she's lost
    She knows exactly where she is. It's everyone else that's gone off.
* Maybe she likes you
    Don't be morbid.
- Harrow's second rule. Never throw away the one that doesn't fit.
* Even if it spoils the line?
    The line's only there to show you which one's interesting.
* Is that why you hired me?
    It's why she hired me.
- -> scene_dots_card

=== scene_dots_card ===
!ATMO Forest
!CONTACT 0
Now the sheep. I've counted them four times and nodded off in three.
Gather up the strays, then make one flock of it. I can count to one.
!SCENE scene_dots
* !EVENT finish
- -> scene_dots_done

=== scene_dots_done ===
!ATMO Forest
!CONTACT 0
!REACTION Like
One flock. Marvellous. I stayed awake for all of it.
-> scene_pegs

=== scene_pegs ===
!ATMO Park
!CONTACT 0
!TIME 13:10
Every year the keeper walks a rope round the boundary stones.
Otherwise the parish spreads.
* Spreads?
    In 1974 we got as far as the motorway.
* Is that so bad?
    We'd have to do their weather as well.
- I've done it forty times. I could do it with my eyes shut.
!TYPING 2.5
!DELAY 1
* Vorsk?
    Still here.
* And?
    Hm.
- I can't find the stones.
* Have they moved?
    They weigh two tons. But let's say yes.
* Are you all right?
    Perfectly. It's the light. They've changed the light.
- -> scene_pegs_card

=== scene_pegs_card ===
!ATMO Park
!CONTACT 0
You do it from there. Round every one, mind.
!SCENE scene_pegs
* !EVENT finish
- -> scene_pegs_done

=== scene_pegs_done ===
!ATMO Park
!CONTACT 0
!REACTION Ok
Found one. I was sitting on it.
-> scene_peel

=== scene_peel ===
!ATMO Orchard
!CONTACT 0
!TIME 16:40
Orchard. Quill has rung six times, so it's time to pay her.
* In money?
    Don't be vulgar. Apples.
* You could just pick up
    I am picking up. Apples.
- Her mother took it in fruit. Nobody's liked to bring it up since.
Quill and I were at school together. She was ink monitor.
* What were you?
    Outside, mostly. I'd been sent there and it took.
* So you're friends
    We've not had a civil word in fifty years.
    So yes.
- -> scene_peel_card

=== scene_peel_card ===
!ATMO Orchard
!CONTACT 0
Fill her basket. Round upwards.
!SCENE scene_peel
* !EVENT finish
- -> scene_peel_done

=== scene_peel_done ===
!ATMO Orchard
!CONTACT 0
!REACTION Like
That should buy us until Friday.
{ called_vorsk:
    Vorsk has eaten the windfalls and is walking in circles. The other Vorsk.
- else:
    Your goose has eaten the windfalls and is walking in circles.
}
!DELAY 3
-> scene_pair
