=== scene_radar ===
!CLEAR
!ATMO Rain
!CONTACT 0
!TIME Friday 14:05
The fence was right.
I'm on High Tor. The wind is coming from every direction, including below.
* Get down from there
    It's the best wind in forty years. I'm not missing it for my health.
* What do you need?
    !REACTION Like PreviousMessage
    That's the spirit.
- I'm holding the anemometer. Or it's holding me. We've been round twice.
* Where's the goose?
    Inside my coat, with her head out of the sleeve. She's signalling left.
* Quill will kill you
    She'll have to queue.
- -> scene_radar_card

=== scene_radar_card ===
!ATMO Rain
!CONTACT 0
Pin the wind rose out on its points before it blows shut.
!SCENE scene_radar
!DELAY 7
!EMIT gust
Gust! Hold on to it!
* !EVENT finish
- -> scene_radar_done

=== scene_radar_done ===
!ATMO Rain
!CONTACT 0
!REACTION Like
Got it. Beautiful. Lost my hat.
Starting down now. The path's just over
!TYPING_CUT 3
!INFO Vorsk is out of range
!DELAY 2.5
-> scene_plugs

=== scene_plugs ===
!CLEAR
!ATMO Inside
!CONTACT 1
!TIME Friday 18:30
For four hours, Vorsk has not even refused to answer me.
The telephone simply does not ring.
* Vorsk was on High Tor
    In this. Of course.
* I'm worried
    Do not be. I am doing that, and there is no sense in two of us.
- I have rung the inn, the vicar and the man with the dog.
The dog is out looking. The man says it is too wet.
* Has Vorsk been lost before?
    Never. Vorsk has been late, rude and upside down, but always knew where.
* There's something I know
    If it was told to you at night, you had better keep it.
    I have a fair idea. I read the proofs.
- -> scene_plugs_card

=== scene_plugs_card ===
!ATMO Inside
!CONTACT 1
The weather station up there has a mast, and the storm has pulled out every lead.
Mend it on paper and the telephones may come back. I do not ask how.
!SCENE scene_plugs
* !EVENT finish
- -> scene_plugs_done

=== scene_plugs_done ===
!ATMO Inside
!CONTACT 1
!REACTION Like
There is a light on the Tor. I am fetching the van.
!DELAY 2
-> scene_graph

=== scene_graph ===
!CLEAR
!ATMO Night
!CONTACT 0
!TIME Friday 21:50
Hello. Bit of a delay.
* Where are you?
    In a sheepfold, I think. It's woolly at one end.
* Can you walk?
    Probably. But the goose is sitting on me.
- I can't see the path.
It isn't the dark. I couldn't see it this morning either.
* It was never the pencil
    No. I owe that pencil an apology.
* How long has it been?
    Three years. It goes from the middle outwards.
    I've been reading the gauges with the edges.
- I know where everything on this moor is. I thought that would do instead.
Then the wind turned me round.
* You should have told someone
    I did, in a way. I put a card in the post office.
    And you turned up and fixed everything I got wrong, and didn't ask.
* You're not on your own
    No. It's a new sensation. I'm taking notes.
* Quill's on her way
    Oh, no. Has she got the van? She's never found third.
- -> scene_graph_card

=== scene_graph_card ===
!ATMO Night
!CONTACT 0
I can stay put. But I'd like it to stop raining.
Steer the glass past those squalls. Do Fair and Rain both, so we're right either way.
!SCENE scene_graph
* !EVENT finish
- -> scene_graph_done

=== scene_graph_done ===
!ATMO Night
!CONTACT 0
!REACTION Like
It's stopped. I'm told there are stars.
There's a van coming, extremely slowly, with the horn on.
!DELAY 3
-> scene_drip

=== scene_drip ===
!CLEAR
!ATMO Forest
!CONTACT 0
!TIME Saturday 05:20
Van's in a ditch. We've spent the night in it. Quill brought a flask and the proofs.
I told her about my eyes.
* What did she say?
    That she's been fixing my threes since the year before last.
* How do you feel?
    Ridiculous. She knew. She's been fixing my threes for years.
- Never said a word. Charged me for it, mind.
She's been through page nine with a torch, reading me the numbers.
I'd forgotten how good some of them are.
* Did you tell her the rest?
    That I'm stopping? She said, "Obviously," and passed the flask.
    Then she didn't say anything until about four.
* You should get some sleep
    Can't. The goose has the seat.
- -> scene_drip_card

=== scene_drip_card ===
!ATMO Forest
!CONTACT 0
It's nearly light and there's no dew yet. Quill's never seen it come.
Press the warm air up against the cold. Gently, a drop at a time.
!SCENE scene_drip
* !EVENT finish
- -> scene_drip_done

=== scene_drip_done ===
!ATMO Forest
!CONTACT 0
!REACTION Like
She says it's adequate.
She's blowing her nose.
!DELAY 3
-> scene_fans
