=== scene_spikes ===
!CLEAR
!ATMO LowTide
!CONTACT 0
!TIME Tuesday 06:50
Down at the harbour. The tide hasn't come in.
The boats are sitting in the mud and the men are looking at me.
* Why at you?
    I printed that it would.
* Have you tried waiting?
    I'm told they did. Since Thursday.
- One of them has brought a chair.
* Say something to them
    I said it's a very low high tide.
    He's sat down.
* Has this happened before?
    Not until lately. I must have copied a number badly.
    They print them so small now. I print them, I mean.
- -> scene_spikes_card

=== scene_spikes_card ===
!ATMO LowTide
!CONTACT 0
The high-water marks are all there. Pull the sea up to them.
!SCENE scene_spikes
* !EVENT finish
- -> scene_spikes_done

=== scene_spikes_done ===
!ATMO Sea
!CONTACT 0
!REACTION Like
Here it comes.
I should have stood further back.
-> scene_overlap

=== scene_overlap ===
!ATMO Sea
!CONTACT 0
While my boots drain. What's the difference between fog and mist?
* Fog is thicker
    That's what the mist wants you to think.
* The spelling
    !REACTION Ok PreviousMessage
    Most years that would do.
* No idea
    Nor have they.
- Old Harrow, who was keeper before me, made me stand in each until I could tell.
* How long did that take?
    Until March.
* Did it work?
    Fog gets in your sandwiches.
- She had three rules. The first was go and look.
* What were the other two?
    You'll get them when you've made the mistakes.
* I'm not going and looking
    No. I'm the legs, you're the hands. Between us we're nearly a keeper.
- -> scene_overlap_card

=== scene_overlap_card ===
!ATMO Sea
!CONTACT 0
Anyway. Fog and mist.
They've been seeing too much of each other, and I have a page for each.
Separate them, and share out the adjectives.
!SCENE scene_overlap
* !EVENT finish
- -> scene_overlap_done

=== scene_overlap_done ===
!ATMO Sea
!CONTACT 0
!REACTION Like
The fog's gone out to sea. It needs some time.
!DELAY 2
-> scene_zipper

=== scene_zipper ===
!CLEAR
!ATMO Inside
!CONTACT 1
!TIME Tuesday 11:00
!INFO Mrs Quill, of Quill & Daughter, Printers
Good morning. I am told Vorsk has an assistant.
I am told this by the postman, as Vorsk does not answer.
* Vorsk is very busy
    Vorsk is behind a lobster pot. The postman saw.
* Are you the daughter?
    I was. One is promoted.
- The press runs at noon on Sunday. I have six pages out of twenty-seven.
The machine is a hundred and four years old. It cannot be asked twice.
* What if we're late?
    Then there is no almanac, and next year arrives unannounced.
    I should not care to be here for that.
* It'll be ready
    That is what Vorsk says. You have even caught the tone.
- -> scene_zipper_card

=== scene_zipper_card ===
!ATMO Inside
!CONTACT 1
Also, I have compared last year's forecast with what occurred.
They do not meet after January.
!SCENE scene_zipper
* !EVENT finish
- -> scene_zipper_done

=== scene_zipper_done ===
!ATMO Inside
!CONTACT 1
!REACTION Ok
Adequate.
Ask Vorsk about the last page. Use those words.
!DELAY 2.5
-> scene_sort

=== scene_sort ===
!CLEAR
!ATMO Sea
!CONTACT 0
!TIME Tuesday 16:20
Was that Quill? I felt a draught.
* She asked about the last page
    !TYPING 3
    !DELAY 1
    The boats are in.
* She called me adequate
    It took me nineteen years to get adequate.
    Anyway, the boats are in.
- Nine boxes, and the harbourmaster wants them by species.
* Can't he see for himself?
    He can see. He wants it to be official.
* How did they find any?
    They were all waiting just outside. It's been a dull week for fish.
- -> scene_sort_card

=== scene_sort_card ===
!ATMO Sea
!CONTACT 0
They've landed the catch in the order they met it.
Put like with like before the goose does an audit.
!SCENE scene_sort
* !EVENT finish
- -> scene_sort_done

=== scene_sort_done ===
!ATMO Sea
!CONTACT 0
!REACTION Like
Lovely. One eel short, and she won't meet my eye.
Hills tomorrow.
!DELAY 2.5
-> scene_layers
